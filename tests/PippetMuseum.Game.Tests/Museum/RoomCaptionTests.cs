/*
 * Checks the caption RoomCaption makes for a room: a title from its category and number, and a
 * subtitle from the level of its trivia category, or "-" when the category has none.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Shared;
using Xunit;

namespace PippetMuseum.Game.Tests.Museum;

public sealed class RoomCaptionTests
{
    [Theory]
    [InlineData(MuseumCategory.Destroyed, "Destroyed 3", "-")]
    [InlineData(MuseumCategory.Default, "Default 3", "-")]
    [InlineData(MuseumCategory.Entrance, "Entrance 3", "-")]
    [InlineData(MuseumCategory.Art, "Art 3", "lvl. 30")]
    [InlineData(MuseumCategory.GeneralKnowledge, "General Knowledge 3", "lvl. 32")]
    [InlineData(MuseumCategory.HumanSciences, "History 3", "lvl. 34")]
    [InlineData(MuseumCategory.Sports, "Sports 3", "lvl. 35")]
    [InlineData(MuseumCategory.Technology, "Technology 3", "-")]
    [InlineData(MuseumCategory.Oceanography, "Oceanography 3", "-")]
    [InlineData(MuseumCategory.Archeology, "Archeology 3", "-")]
    public void A_room_reads_its_subject_and_number_and_the_level_of_its_trivia_category(MuseumCategory category, string title, string subtitle)
    {
        // The id is just "3", which is where the title's number comes from; the slot count of 0
        // has no effect on the caption.
        var room = new MuseumRoom("3", category, MuseumSize.Medium, 0);

        // The level read is the experience property's own number, so the table shows which property was asked.
        Assert.Equal((title, subtitle), (RoomCaption.Title(room), RoomCaption.Subtitle(category, property => (int)property)));
    }

    [Fact]
    public void A_room_id_without_a_number_gives_a_title_without_one()
    {
        var room = new MuseumRoom { Id = "Room_Art", RoomCategory = MuseumCategory.Art };
        // With no number at the end of the id, Number reads 0 but the title does not show it. The
        // space after the category name remains.
        Assert.Equal(("Art ", 0), (RoomCaption.Title(room), room.Number));
        Assert.Equal(GameDataProperties.ArtsXP, RoomCaption.LevelProperty(MuseumCategory.Art));
    }
}
