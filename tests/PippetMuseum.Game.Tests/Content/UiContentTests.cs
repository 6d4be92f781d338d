/*
 * Reads the widget styles, the default popups and the icon addresses through the game's own
 * loaders and checks what comes back. The loaders run inside an entered scene world: the
 * constructor enters it, Dispose leaves it, and xUnit makes a new instance for each test, so no
 * world is shared between tests.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets.Styles;
using PippetMuseum.Game.Utils;
using Xunit;

namespace PippetMuseum.Game.Tests.Content;

/// <summary>The shipped widget styles, default popups and interface art read as the game reads them.</summary>
public sealed class UiContentTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    /// <summary>
    /// Held so that Dispose can leave the world that the constructor entered.
    /// </summary>
    private readonly IDisposable _entered;

    public UiContentTests() => _entered = _test.World.Enter();

    [Fact]
    public void Every_style_kind_has_an_authored_style_and_the_popup_styles_exist()
    {
        var sheet = TavelinStyleSheet.Current;
        Assert.All(new[] { "Primary", "Secondary", "Danger", "Reward" }, name => Assert.NotNull(sheet.Button(name).SpriteButton));
        Assert.NotEmpty(sheet.CheckBoxes);
        Assert.NotEmpty(sheet.Dropdowns);
        Assert.NotEmpty(sheet.Sliders);
        Assert.NotEmpty(sheet.SwitchOptions);
        Assert.Equal("A name needs at least 3 letters.", sheet.InputFields["Name"].FeedBacksMessages["TooShort"]);
        // An unknown button name must throw, unlike an unknown popup key, which gives an empty
        // record.
        Assert.Throws<ContentDataException>(() => sheet.Button("Sparkly"));
    }

    [Fact]
    public void The_default_popups_read_with_empty_actions_and_a_missing_key_gives_an_empty_record()
    {
        var defaults = ContentData.Read<PopUpDataBaseSO>(PopUpDataBaseSO.FileName);

        var reward = defaults.GetSimplePopUpRewardData("FirstTrivia");
        Assert.Equal(3, reward.Rewards.Count);
        Assert.Empty(reward.ConfirmCallBack);
        Assert.Equal(3, defaults.GetComplexPopUpPageData("HowToPlay").PagesDataList.Count);
        Assert.Empty(defaults.GetSimplePopUpAdsData("ExtraHeart").WatchCallBack);

        // Callers can use the result without a null check: the texts are empty strings and the
        // page list is empty, not null.
        var missing = defaults.GetSimplePopUpMessagesData("NoSuchKey");
        Assert.Equal(("", ""), (missing.Title, missing.Description));
        Assert.Empty(defaults.GetComplexPopUpPageData("NoSuchKey").PagesDataList);
    }

    [Fact]
    public void Every_icon_and_shape_the_interface_names_is_shipped()
    {
        // Joins three sources of addresses: category logos, property icons and sliced shapes.
        // OfType drops the nulls, so a property without an icon is not reported as missing.
        var addresses = CategoryVisuals.Playable.Select(category => CategoryVisuals.For(category).Logo)
            .Concat(Enum.GetValues<GameDataProperties>().Select(GamedataIconsDictSO.Shipped.GetSpriteFromGameDataProperties).OfType<string>())
            .Concat(Shapes.SlicedShapes);
        foreach (var address in addresses)
            Assert.True(File.Exists(Path.Combine(TestContent.Root, Path.ChangeExtension(address, ".svg"))), address + " is missing");
    }

    public void Dispose()
    {
        // The world is left before it is disposed, the reverse of how the two were set up.
        _entered.Dispose();
        _test.Dispose();
    }
}
