namespace PippetMuseum.SoundCheck;

/// <summary>
/// Plays a fixed script of the game's sounds through the desktop audio backend, and measures a recording of
/// it. tools/record-sound.sh runs both with OpenAL Soft's wave driver in between.
/// </summary>
public static class Program
{
    private const string Usage = "usage: PippetMuseum.SoundCheck play <data folder> | measure <recording.wav>";

    public static int Main(string[] args) => args switch
    {
        ["play", var dataFolder] => SoundScript.Play(dataFolder),
        ["measure", var recording] => RecordingMeter.Report(recording),
        _ => Fail(),
    };

    private static int Fail()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
