/*
 * Checks where SlotLayout puts pieces for each slot count it lists: paintings above the floor
 * line, other pieces on it, all at distinct positions and in alternating rows.
 */
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Shared;
using Xunit;

namespace PippetMuseum.Game.Tests.Museum;

public sealed class SlotLayoutTests
{
    /// <summary>
    /// Taken from SlotLayout itself, so a room size added there is tested without changes here.
    /// </summary>
    public static TheoryData<int> RoomSizes => new(SlotLayout.RoomSizes);

    [Theory]
    [MemberData(nameof(RoomSizes))]
    public void Paintings_hang_on_the_wall_and_the_other_pieces_stand_on_the_floor_inside_the_room(int slots)
    {
        foreach (var size in Enum.GetValues<MuseumSize>())
        {
            var painting = Enumerable.Range(0, slots).Select(i => SlotLayout.Place(SlotLayout.SpotOf(slots, i), ArtifactType.Paintings, size)).ToList();
            var sculpture = Enumerable.Range(0, slots).Select(i => SlotLayout.Place(SlotLayout.SpotOf(slots, i), ArtifactType.Sculptures, size)).ToList();
            var relic = Enumerable.Range(0, slots).Select(i => SlotLayout.Place(SlotLayout.SpotOf(slots, i), ArtifactType.AncientRelic, size)).ToList();

            // Y grows downwards, so centre plus half the height is the lower edge. It must end
            // more than 60 above the floor line.
            Assert.All(painting, p => Assert.True(p.Centre.Y + p.Size.Y / 2 < SlotLayout.FloorLine - 60, $"{slots} slots, {size}: a painting reaches the floor"));
            Assert.All(sculpture, p => Assert.True(p.Centre.Y + p.Size.Y / 2 > SlotLayout.FloorLine, $"{slots} slots, {size}: a sculpture floats"));
            Assert.All(relic, p => Assert.True(p.PlinthSize.Y > 0 && p.Centre.Y < p.PlinthCentre.Y, $"{slots} slots, {size}: a relic has no plinth under it"));
            // Bounding the left edge by 1080 minus the width also keeps the right edge within
            // 1080.
            Assert.All(painting.Concat(sculpture), p => Assert.InRange(p.Centre.X - p.Size.X / 2, 0, 1080 - p.Size.X));
        }
        var xs = Enumerable.Range(0, slots).Select(i => SlotLayout.SpotOf(slots, i).X).ToList();
        Assert.Equal(slots, xs.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(RoomSizes))]
    public void Neighbouring_slots_stand_in_different_rows_so_neither_hides_the_other(int slots)
    {
        // Starts at 1 so that each slot is compared with the one before it.
        for (var i = 1; i < slots; i++) Assert.NotEqual(SlotLayout.SpotOf(slots, i - 1).Front, SlotLayout.SpotOf(slots, i).Front);
    }
}
