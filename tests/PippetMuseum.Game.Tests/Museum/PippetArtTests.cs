/*
 * Checks which pictures PippetArt picks for a portrait name, and that every picture the shipped
 * pet can ask for is in the content folder. The second test reads the real pippet.json, so a
 * change to that data can fail it.
 */
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Museum;

public sealed class PippetArtTests
{
    [Theory]
    [InlineData("Pippet_Sad", "Pippet_Portrait_Sad.png", "Pippet/Pippet_Sad.png")]
    [InlineData("Pippet_Excited", "Pippet_Portrait_Excited.png", "Pippet/Pippet_Happy.png")]
    [InlineData("Pippet_Thinking", "Pippet_Portrait_Thinking.png", "Pippet/Pippet_Idle.png")]
    [InlineData("Pippet", "Pippet_Portrait_Neutral.png", "Pippet/Pippet_Idle.png")]
    public void A_portrait_name_gives_the_dialogue_popups_portrait_and_a_matching_pose(string portrait, string portraitAddress, string poseAddress)
    {
        Assert.Equal(portraitAddress, PippetArt.PortraitAddress(portrait));
        Assert.Equal(poseAddress, PippetArt.PoseAddress(portrait));
    }

    [Fact]
    public void The_shipped_pet_has_spots_and_lines_and_every_picture_they_ask_for()
    {
        var pet = PetFileReader.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Data", "pippet.json")));
        Assert.Equal("Pippet", pet.Name);
        Assert.True(pet.Positions.Count >= 8 && pet.Dialogs.Count >= 30, $"{pet.Positions.Count} spots, {pet.Dialogs.Count} lines.");
        // Equal counts mean that no phrase appears twice.
        Assert.Equal(pet.Dialogs.Count, pet.Dialogs.Select(d => d.Phrase).Distinct().Count());

        // The hurt portrait is added by hand because it comes from TamagotchiManager and not from
        // the pet's own lines.
        var portraits = pet.Dialogs.Select(d => d.Portrait).Append(TamagotchiManager.HurtPortrait).Distinct();
        var pictures = portraits.Select(PippetArt.PortraitAddress).Concat(PippetArt.Poses).Append(PippetSpeechBubble.BackgroundAddress);
        // Addresses end in .png, but the content folder is searched for an .svg of the same name.
        Assert.All(pictures, address => Assert.True(File.Exists(Path.Combine(TestContent.Root, Path.ChangeExtension(address, ".svg"))), address));
    }
}
