using System.Text.Json.Serialization;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>One scripted step of a tutorial; the authored data names its kind in "Kind".</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "Kind", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(CharacterDialogTutorial), nameof(CharacterDialogTutorial))]
[JsonDerivedType(typeof(ComplexPopUpPagesTutorial), nameof(ComplexPopUpPagesTutorial))]
[JsonDerivedType(typeof(CreateCustomTrivia), nameof(CreateCustomTrivia))]
[JsonDerivedType(typeof(HighlightButtonTutorial), nameof(HighlightButtonTutorial))]
[JsonDerivedType(typeof(SimpleImageFocusTutorial), nameof(SimpleImageFocusTutorial))]
[JsonDerivedType(typeof(SimpleImageFocusGainItemTutorial), nameof(SimpleImageFocusGainItemTutorial))]
[JsonDerivedType(typeof(SimplePopUpTextTutorial), nameof(SimplePopUpTextTutorial))]
[JsonDerivedType(typeof(SimplePopUpGainItemTutorial), nameof(SimplePopUpGainItemTutorial))]
[JsonDerivedType(typeof(UIEventsTutorial), nameof(UIEventsTutorial))]
[JsonDerivedType(typeof(WaitDatabaseChangeToTutorial), nameof(WaitDatabaseChangeToTutorial))]
public interface ITutorial
{
    /// <summary>The step starts.</summary>
    void EnableTutorialItem();

    /// <summary>The step ends.</summary>
    void DisableTutorialItem();

    /// <summary>Acts as if the player pressed the step's button.</summary>
    void PassTutorialItem();
}
