using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// Chooses the subject of the room shown. A room that shows pieces asks first, since a new subject empties it:
/// nothing is lost (the pieces go back to the player's storage), but it should not come as a surprise.
/// </summary>
public sealed class SubjectChooser : Component
{
    /// <summary>The subjects a room can have, as their buttons stand.</summary>
    public static readonly MuseumCategory[] Subjects =
    [
        MuseumCategory.Art, MuseumCategory.Entertainment, MuseumCategory.GeneralKnowledge,
        MuseumCategory.Science, MuseumCategory.HumanSciences, MuseumCategory.Sports,
        MuseumCategory.Technology, MuseumCategory.Oceanography, MuseumCategory.Archeology,
    ];

    public PopUpScreen? ChooserScreen { get; set; }
    public PopUpScreen? ConfirmScreen { get; set; }
    public List<TavelinButton> SubjectButtons { get; } = new();
    public TavelinButton? ConfirmButton { get; set; }
    private MuseumRenderer? _renderer;
    private MuseumCategory? _pending;

    public void Open(MuseumRenderer renderer)
    {
        _renderer = renderer;
        _pending = null;
        var current = Array.IndexOf(Subjects, renderer.CurrentRoom.RoomCategory);
        if (ChooserScreen is not null && SubjectButtons.Count > 0) ChooserScreen.DefaultFocus = SubjectButtons[Math.Max(current, 0)];
        ChooserScreen?.Open();
    }

    public void Choose(MuseumCategory subject)
    {
        if (_renderer is null) return;
        if (subject == _renderer.CurrentRoom.RoomCategory)
        {
            ChooserScreen?.Close();
            return;
        }
        _pending = subject;
        if (!_renderer.CurrentRoomShowsPieces())
        {
            Apply();
            return;
        }
        if (ConfirmScreen is not null) ConfirmScreen.DefaultFocus = ConfirmButton;
        ConfirmScreen?.Open();
    }

    /// <summary>The player said yes: the room takes the subject, its pieces go back to storage.</summary>
    public void Apply()
    {
        if (_pending is { } subject) _renderer?.SetCategoryCurrentRoom(subject.ToString());
        _pending = null;
        ConfirmScreen?.Close();
        ChooserScreen?.Close();
    }

    public void KeepSubject()
    {
        _pending = null;
        ConfirmScreen?.Close();
    }

    public void Cancel()
    {
        KeepSubject();
        ChooserScreen?.Close();
    }
}
