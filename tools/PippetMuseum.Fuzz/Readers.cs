/*
 * Builds the fuzz targets that feed damaged bytes to the game's file parsers. Each target pairs a
 * name and well-formed seeds with a delegate that answers whether the bytes were accepted, and
 * with the exception types that count as a refusal. Some parsers take bytes or text directly, some
 * need the world entered first, and others find their input on disk, so their delegates write it
 * there before loading. Targets on one world share its folders, so they must run one at a time.
 */
using System.Text;
using System.Text.Json;
using PippetMuseum.Desktop.Assets;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Daily;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.RemoteConfig;
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Fuzz;

/// <summary>Every reader of player and content files, each with the well-formed files its mutations start from.</summary>
public static class Readers
{
    /// <summary>
    /// For readers that let a JSON parse error reach the caller. A reader given an empty list has
    /// no exception declared as a refusal.
    /// </summary>
    private static readonly Type[] s_json = [typeof(JsonException)];
    private static readonly Type[] s_content = [typeof(ContentDataException)];

    /// <summary>
    /// Seeds are loaded while this list is built, so a missing content file throws here, before a
    /// target runs. The item and quest targets test Count &gt;= 0, which an empty list also passes,
    /// so parsing without an exception is enough to be accepted.
    /// </summary>
    public static IReadOnlyList<FuzzTarget> All(ReaderWorld world, SaveSeeds saves) =>
    [
        new("save file", [saves.SaveFile], bytes => JsonSerializer.Deserialize<Dictionary<string, string>>(bytes, SaveJson.Options) is not null, s_json),
        new("store slice", [saves.Slice("DatabaseManager")], bytes => world.Run(() => new GameDatabase().DeserializeDatabase(Text(bytes))), []),
        new("progress slice", [saves.Slice("PlayerProgressManager")], bytes => world.Run(() => { var text = Text(bytes); return new PlayerProgressManager().ReadManagerData(ref text); }), []),
        new("museum slice", [saves.Slice("MuseumManager")], bytes => world.Run(() => { var text = Text(bytes); return new MuseumManager().ReadManagerData(ref text); }), []),
        new("daily quests slice", [saves.DailyQuests], bytes => JsonSerializer.Deserialize<List<BaseQuest>>(bytes, SaveJson.Options) is not null, s_json),
        new("seen questions slice", [saves.Slice("QuestionManager")], bytes => world.Run(() => new QuestionManager().ReadAlreadySeenQuestionsData(Text(bytes))), []),
        new("login calendar", [saves.LoginRewards], bytes => LoginRewardsJson.Parse(Text(bytes)).LoginRewards is not null, s_json),
        new("remote configuration", [Shipped(LocalRemoteConfig.FileName)], bytes => ReadRemoteConfig(world, bytes), s_content),
        new("question bank", [Shipped("questions.json")], bytes => new QuestionDatabase().DeserializeQuestions(new MemoryStream(bytes)), []),
        new("item catalogue", [Shipped("items.json")], bytes => ItemsFile.Parse(Text(bytes)).Count >= 0, s_json),
        new("quests file", [Shipped("quests.json")], bytes => QuestsFile.Parse(Text(bytes)).Count >= 0, s_json),
        new("pet file", [Shipped("pippet.json")], bytes => PetFileReader.Parse(Text(bytes)) is not null, s_json),
        Overlaid(world, "currencies", CurrencyDefinitions.FileName, () => CurrencyDefinitions.Load().Count > 0),
        Overlaid(world, "trivia settings", TriviaManagerSettingsSO.FileName, () => TriviaManagerSettingsSO.Load() is not null),
        Overlaid(world, "experience curve", ProgressionTables.ExperienceFile, () => ProgressionTables.Load() is not null),
        Overlaid(world, "hearts curve", ProgressionTables.HeartsFile, () => ProgressionTables.Load() is not null),
        Overlaid(world, "category curve", ProgressionTables.CategoryCurveFile, () => ProgressionTables.Load() is not null),
        Overlaid(world, "services", ServiceSettings.FileName, () => ServiceSettings.Load() is not null),
        AdsFile(),
        new("vector art", SvgSeeds(), bytes => Drawn(SvgRasterizer.Rasterize(bytes, 1)), [typeof(InvalidDataException)]),
        new("PNG picture", [PngSeed()], bytes => Drawn(PngPixels.Decode(bytes)), [typeof(InvalidDataException)]),
        new("WAV sound", [WavSeed()], bytes => WavReader.Read("fuzz", new MemoryStream(bytes)) is not null, [typeof(InvalidDataException), typeof(AssetLoadException)]),
    ];

    /// <summary>
    /// Malformed UTF-8 does not throw here: a byte such as 0xFF becomes U+FFFD, so readers taking
    /// text see the replacement character, while readers given the array see the damage itself.
    /// </summary>
    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    private static byte[] Shipped(string fileName) => File.ReadAllBytes(Path.Combine(ReaderWorld.ShippedContent, "Data", fileName));

    /// <summary>
    /// Reads by path from the world's data folder, not from the overlay, and does not enter the
    /// world. Each input overwrites the one before.
    /// </summary>
    private static bool ReadRemoteConfig(ReaderWorld world, byte[] bytes)
    {
        var path = Path.Combine(world.DataFolder, LocalRemoteConfig.FileName);
        File.WriteAllBytes(path, bytes);
        return RemoteConfigFile.Read(path) is not null;
    }

    /// <summary>A data file read through the overlay: a refused copy gives way to the shipped one, so the read never fails.</summary>
    private static FuzzTarget Overlaid(ReaderWorld world, string name, string fileName, Func<bool> load) =>
        new(name, [Shipped(fileName)], bytes =>
        {
            // The file must be in place before the load, which is handed no bytes and finds its
            // data by name.
            world.Overlaid(fileName, bytes);
            return world.Run(load);
        }, []);

    /// <summary>The ads file holds a key: whatever the damage, the key must never reach a log line.</summary>
    private static FuzzTarget AdsFile()
    {
        const string key = "9d2c4b7e1f";
        var seed = Encoding.UTF8.GetBytes("{\n  \"appKey\": \"" + key + "\"\n}\n");
        ReaderWorld? last = null;
        return new FuzzTarget("ads settings", [seed], bytes =>
        {
            // A new world for each input has its own platform, so the console lines searched
            // afterwards come from this read alone.
            last?.Dispose();
            last = new ReaderWorld(debug: true);
            last.Overlaid(AdsSettings.FileName, bytes);
            return last.Run(() => AdsSettings.Load() is not null);
        }, s_content)
        {
            // Needs a read to have run first, since it searches the world that read left behind.
            // Only the whole key in the same case matches; null means nothing was lost.
            Lost = _ => last!.Platform.ConsoleLines.Any(line => line.Line.Contains(key, StringComparison.Ordinal)) ? "the ads key reached the log" : null,
        };
    }

    /// <summary>
    /// The first entry is also the drawing PngSeed encodes. The handwritten one holds a gradient, a
    /// style rule, a reference and an embedded image for mutations to damage.
    /// </summary>
    private static byte[][] SvgSeeds() =>
    [
        File.ReadAllBytes(Path.Combine(ReaderWorld.ShippedContent, "Icons", "Gold.svg")),
        File.ReadAllBytes(Path.Combine(ReaderWorld.ShippedContent, "Pippet_Portrait_Happy.svg")),
        Encoding.UTF8.GetBytes("<svg xmlns='http://www.w3.org/2000/svg' xmlns:xlink='http://www.w3.org/1999/xlink' width='20' height='20'><defs><linearGradient id='g'><stop offset='0' stop-color='#fff'/></linearGradient></defs><style>rect{fill:url(#g)}</style><rect width='20' height='20'/><use href='#g'/><image href='data:image/png;base64,AA==' width='1' height='1'/></svg>"),
    ];

    /// <summary>
    /// Takes over the pixels and disposes them on return, so a caller must not use them afterwards.
    /// </summary>
    private static bool Drawn(CpuPixels pixels)
    {
        using (pixels) return pixels.Width > 0;
    }

    /// <summary>
    /// Depends on the rasterizer and the encoder both working, or the target list cannot be built.
    /// </summary>
    private static byte[] PngSeed()
    {
        using var pixels = SvgRasterizer.Rasterize(SvgSeeds()[0], 1);
        using var png = PngPixels.Encode(pixels);
        return png.ToArray();
    }

    private static byte[] WavSeed() => Game.Manager.Audio.Synthesis.WavWriter.Write(new float[128], 22050, 1);
}
