/*
 * Tests what BaseManager offers its subclasses: finding another manager they need, and keeping a
 * slice of the save. ProbeManager is a minimal subclass whose static methods pass the calls on,
 * and SceneTestWorld loads it into a scene. The slice test also needs an initialized FilesManager,
 * since that is where slices are stored.
 */
using System.Collections;
using System.Text.Json;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Shared;

public sealed class BaseManagerTests
{
    [Fact]
    public void A_manager_that_needs_a_missing_one_fails_with_both_names()
    {
        using var test = new SceneTestWorld();
        // The scene holds the probe alone, so its request for a DatabaseManager has to fail.
        test.Load(("Probe", scene => scene.CreateRoot("Probe").AddComponent<ProbeManager>()));

        var error = Assert.Throws<InvalidOperationException>(ProbeManager.Database);
        Assert.Equal("ProbeManager needs a DatabaseManager.", error.Message);
    }

    [Fact]
    public void A_slice_is_kept_under_the_manager_name_and_read_back_as_its_record()
    {
        using var test = new SceneTestWorld();
        FilesManager files = null!;
        test.Load(("Probe", scene =>
        {
            // Kept in the outer variable because its Initialize routine has to be run by hand
            // before slices can be read or saved.
            files = scene.CreateRoot("Files").AddComponent<FilesManager>();
            scene.CreateRoot("Probe").AddComponent<ProbeManager>();
        }));
        test.RunRoutine(files.Initialize());
        // Nothing has been saved yet, so reading reports false; this makes the later true the
        // result of Save.
        Assert.False(ProbeManager.Saved(out _));

        Assert.True(ProbeManager.Save(new Dictionary<string, int> { ["Gold"] = 5 }));

        Assert.True(files.Get(nameof(ProbeManager), out var stored));
        Assert.True(ProbeManager.Saved(out var slice));
        // Compares the raw text, so the slice is what FilesManager holds under the class name.
        Assert.Equal(stored, slice);
        Assert.Equal(5, ProbeManager.Read<Dictionary<string, int>>(slice!)["Gold"]);
        // The JSON literal null parses without an error but gives no record, so ReadSlice throws
        // and puts the name it was given, "probe slice", into the message.
        Assert.Equal("The probe slice holds null.", Assert.Throws<JsonException>(() => ProbeManager.Read<Dictionary<string, int>>("null")).Message);
    }

    private sealed class ProbeManager : BaseManager<ProbeManager>
    {
        public override IEnumerator Initialize() { yield break; }

        public static DatabaseManager Database() => Needed<DatabaseManager>();
        public static bool Saved(out string? slice)
        {
            string? read = null;
            // The callback both captures the text and answers whether it was accepted. It writes
            // to a local because a lambda cannot capture an out parameter.
            var found = TryReadSavedSlice(text => (read = text) is not null);
            slice = read;
            return found;
        }
        public static bool Save(object value) => SaveSlice(value);
        public static T Read<T>(string slice) => ReadSlice<T>(slice, "probe slice");
    }
}
