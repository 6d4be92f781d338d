using System.Diagnostics;
using PippetMuseum.Desktop.Audio;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Scenes;

namespace PippetMuseum.SoundCheck;

/// <summary>
/// The game's audio manager on the desktop backend, driven in real time through a short script: the calm
/// track, an effect over it, the cross-fade to the lively track, a second effect, silence.
/// </summary>
public static class SoundScript
{
    public static readonly (double At, string What, Action<AudioManager> Do)[] Steps =
    [
        (0.0, "track Menus", audio => audio.GetSoundTrack("Menus")),
        (4.0, "effect CorrectAnswer", audio => audio.GetSoundEffect("CorrectAnswer")),
        (6.0, "track Trivia", audio => audio.GetSoundTrack("Trivia")),
        (10.0, "effect TriviaComplete", audio => audio.GetSoundEffect("TriviaComplete")),
        (12.0, "stop", audio => audio.StopAllSounds()),
    ];

    private const double EndSeconds = 12.5;

    public static int Play(string dataFolder)
    {
        var world = new GameComposition { Platform = new HeadlessPlatform(Path.GetFullPath(dataFolder), contentRoot: AppFolders.ShippedContentRoot(), echoConsole: true) }.CreateWorld();
        var host = new HeadlessHost(world);
        using var _ = world.Enter();
        world.Scenes.Register("SoundCheck", scene => scene.CreateRoot("Audio").AddComponent<AudioManager>());
        var load = world.Scenes.LoadAsync("SoundCheck");
        host.RunUntil(() => load.IsDone, 10);
        var audio = AudioManager.Instance!;

        // Sounds are synthesized before the device opens, so the recording starts with the script.
        var start = world.Coroutines.Start(audio.Initialize(), audio);
        host.RunUntil(() => !start.IsRunning, 60);
        var backend = new MonoGameAudioBackend(Console.Error.WriteLine);
        if (!backend.IsAvailable) return 1;
        world.Audio = backend;

        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var next = 0;
        while (clock.Elapsed.TotalSeconds < EndSeconds)
        {
            var now = clock.Elapsed.TotalSeconds;
            for (; next < Steps.Length && Steps[next].At <= now; next++)
            {
                Console.WriteLine($"{now,6:F2} s  {Steps[next].What}");
                Steps[next].Do(audio);
            }
            world.Loop.Tick((float)(now - last));
            last = now;
            Thread.Sleep(5);
        }
        return 0;
    }
}
