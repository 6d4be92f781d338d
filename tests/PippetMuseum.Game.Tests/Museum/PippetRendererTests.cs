/*
 * Runs Pippet in a headless museum view to check when she shows, where she stands, how taps and
 * timed lines open her speech bubble, and whether she and her words fit. Each test builds the
 * nested Museum fixture, which starts the data managers, loads a scene with only her renderer and
 * waits for the pictures. The test then taps, writes tutorial data or lets time pass, and reads
 * the nodes that result. Timed effects such as lines and the closing of the bubble need RunSeconds
 * before they can be asserted.
 */
using System.Numerics;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Game.Museum;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Museum;

public sealed class PippetRendererTests
{
    /// <summary>The data managers, the shipped pet, and a museum view holding only Pippet.</summary>
    private sealed class Museum : IDisposable
    {
        /// <summary>
        /// With unlocked set, the tutorial value is written before the scene loads, so the renderer
        /// finds her unlocked as it is created. Otherwise the test can call Unlock later and watch
        /// her appear.
        /// </summary>
        public Museum(bool unlocked = false)
        {
            Game = DataTestWorld.Start(extraManagers: [typeof(TamagotchiManager)]);
            // Has to be in place before the scene is loaded, since building it asks for pictures.
            Game.World.Assets.TextureDecoder = new HeadlessTextureDecoder();
            if (unlocked) Unlock();
            Game.LoadScene("Museum", scene => Renderer = PippetRenderer.AddTo(new Layer("MuseumCanvas", UiLayer.Museum).Build(scene)));
            Game.RunUntilAssetsLoaded();
        }

        public DataTestWorld Game { get; }
        /// <summary>
        /// Set by the callback passed to LoadScene in the constructor, so it is filled before any
        /// test can read it.
        /// </summary>
        public PippetRenderer Renderer { get; private set; } = null!;
        public TamagotchiManager Pet => Game.Manager<TamagotchiManager>();
        public Node Body => Renderer.PippetTransform!;
        public Image Sprite => Renderer.Sprite!;
        public PippetSpeechBubble Bubble => Renderer.SpeechBubble!;
        public string BubbleText => Bubble.Text!.Text;

        public void Unlock() => Game.Database.SetGameData(GameDataProperties.Tutorial, DatabaseManager.TutorialAfterBuyTimeKey, 1);

        /// <summary>Lines every second from now on, instead of every five minutes.</summary>
        public void TalkEverySecond()
        {
            // The interval is changed first; switching the pet off and on then restarts her
            // talking with the new value.
            Pet.RandomDialogInterval = 1;
            Pet.DisableTamagotchi();
            Pet.EnableTamagotchi();
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Pippet_stays_hidden_on_room_changes_until_the_tutorial_after_the_first_purchase_is_done()
    {
        using var museum = new Museum();
        var authored = museum.Pet.Tamagotchi.Positions;
        // Stands for a room change. While she is locked it leaves her body inactive.
        museum.Renderer.RenderPippet();
        Assert.False(museum.Body.ActiveSelf);

        museum.Unlock();
        // Writing the tutorial value is enough: she is shown at a spot without another
        // RenderPippet call or a frame run in between.
        Assert.True(museum.Body.ActiveSelf);
        Assert.Contains(museum.Body.Rect.AnchoredPosition, authored);

        var spots = new HashSet<Vector2>();
        for (var room = 0; room < 20; room++)
        {
            museum.Renderer.RenderPippet();
            Assert.True(museum.Body.ActiveSelf);
            Assert.Contains(museum.Body.Rect.AnchoredPosition, authored);
            spots.Add(museum.Body.Rect.AnchoredPosition);
        }
        // Spots may repeat from one room to the next, so the test asks only for more than three
        // different ones in twenty changes.
        Assert.True(spots.Count > 3, $"Only {spots.Count} spots in 20 room changes.");
    }

    [Fact]
    public void An_unlocked_Pippet_greets_the_player_as_soon_as_the_museum_opens()
    {
        using var museum = new Museum(unlocked: true);

        Assert.True(museum.Body.ActiveSelf);
        Assert.Equal("Pippet/Pippet_Idle.png", museum.Sprite.Sprite?.Address);
        Assert.Equal(1f, museum.Sprite.Color.A);
    }

    [Fact]
    public void Five_taps_make_her_say_she_is_hurt_in_a_bubble_that_fades_away()
    {
        using var museum = new Museum(unlocked: true);

        for (var tap = 0; tap < 5; tap++)
        {
            museum.Game.World.Input.Tap(museum.Sprite.Node);
            // The five taps are spread over about ten seconds, and each still counts as a touch
            // towards the hurt line.
            museum.Game.RunSeconds(2.1f);
        }

        // The portrait and the sad pose must have loaded before their addresses are compared.
        museum.Game.RunUntilAssetsLoaded();

        Assert.Equal(5, museum.Game.Events.Count(e => e == "pippet_touched"));
        Assert.True(museum.Bubble.Node.ActiveSelf);
        Assert.Equal("Pippet feels hurt!", museum.BubbleText);
        Assert.Equal("Pippet_Portrait_Sad.png", museum.Bubble.Portrait!.Sprite?.Address);
        Assert.Equal("Pippet/Pippet_Sad.png", museum.Sprite.Sprite?.Address);

        // Some time has already passed since the last tap, so waiting the full display time again
        // goes past the end of the bubble, and her pose returns to idle.
        museum.Game.RunSeconds(PippetSpeechBubble.ShowSeconds);
        Assert.False(museum.Bubble.Node.ActiveSelf);
        Assert.Equal("Pippet/Pippet_Idle.png", museum.Sprite.Sprite?.Address);
    }

    [Fact]
    public void Taps_on_her_bubble_do_not_count_as_touches()
    {
        using var museum = new Museum(unlocked: true);
        museum.TalkEverySecond();
        // Just over the one-second interval, so a line is up and there is a bubble to tap.
        museum.Game.RunSeconds(1.1f);
        Assert.True(museum.Bubble.Node.ActiveSelf);

        museum.Game.World.Input.Tap(museum.Bubble.Text!.Node);
        museum.Game.RunFrames(3);

        Assert.DoesNotContain("pippet_touched", museum.Game.Events);
    }

    [Fact]
    public void At_every_shipped_spot_Pippet_and_her_bubble_stay_inside_the_museum_view()
    {
        using var museum = new Museum(unlocked: true);
        museum.TalkEverySecond();
        var view = new Rect(Vector2.Zero, museum.Game.World.Scenes.DesignSize);

        foreach (var spot in museum.Pet.Tamagotchi.Positions)
        {
            // Sets each spot directly instead of leaving the choice to RenderPippet, so none is
            // missed.
            museum.Body.Rect.AnchoredPosition = spot;
            // Slightly longer than the talk interval, so a line comes due while she stands at this
            // spot.
            museum.Game.RunSeconds(1.05f);
            Assert.True(museum.Bubble.Node.ActiveSelf);
            foreach (var node in new[] { museum.Body, museum.Bubble.Node })
                Assert.All(node.WorldCorners(), corner => Assert.True(view.Contains(corner), $"{node.Name} at the spot {spot} reaches {corner}."));
        }
    }

    [Fact]
    public void Every_shipped_line_fits_her_bubble_in_a_readable_size_in_English_and_Spanish()
    {
        using var museum = new Museum(unlocked: true);
        // Measures with the fonts in the content folder, so line breaks and sizes follow the real
        // letter widths. It must be set before any line is said.
        museum.Game.World.TextMeasurer = HeadlessTextMeasurer.FromFolder(Path.Combine(TestContent.Root, "Fonts"));
        var label = museum.Bubble.Text!;
        var box = label.Node.WorldTransform().Local.Size;

        foreach (var language in (GameLanguage[])[GameLanguage.English, GameLanguage.Spanish])
        {
            LocalizationHelper.SetLocale(language);
            // The hurt line is added because it comes from the manager and not from the shipped
            // dialogs.
            foreach (var line in museum.Pet.Tamagotchi.Dialogs.Append(new(TamagotchiManager.HurtPhrase, TamagotchiManager.HurtPortrait)))
            {
                var text = LocalizationHelper.Localize(line.Phrase);
                museum.Bubble.Say(text, onHerRight: true);
                // Both limits matter: text could fit the height by shrinking below 22, or stay
                // large and overflow the box.
                Assert.True(label.ResolvedFontSize >= 22 && label.LineCount * label.LineHeight <= box.Y,
                    $"\"{text}\" needs {label.LineCount} lines at {label.ResolvedFontSize}.");
            }
        }
    }
}
