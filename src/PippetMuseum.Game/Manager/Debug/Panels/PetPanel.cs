/*
 * Shows the pet's data in one tab and lets a second tab call the manager's touch and random
 * position methods. Apart from the last random position, what is shown is read from the manager on
 * each draw.
 */
using PippetMuseum.Game.Manager.Tamagotchi;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class PetPanel : IDebugPanel
{
    /// <summary>
    /// Kept in a field because the position is fetched only on a click, while its text has to be
    /// drawn again each time.
    /// </summary>
    private string _lastRandomPosition = "";

    public void RenderDebugPanel(IDebugGui gui)
    {
        if (TamagotchiManager.Instance is not { } pet) return;
        if (gui.Begin("Tamagotchi Manager") && gui.BeginTabBar("Tamagotchi"))
        {
            if (gui.BeginTabItem("Tamagotchi Details"))
            {
                gui.Text(string.Format("Initialization State: {0}", pet.GetManagerInitializationState()));
                gui.Text(pet.Tamagotchi.Name);
                gui.Text(pet.Tamagotchi.Description);
                for (var i = 0; i < pet.Tamagotchi.Positions.Count; i++) gui.Text(string.Format("Position {0}: {1}", i, pet.Tamagotchi.Positions[i]));
                foreach (var dialog in pet.Tamagotchi.Dialogs) gui.Text(dialog.Phrase);
                gui.EndTabItem();
            }
            if (gui.BeginTabItem("Methods"))
            {
                // Printed before the touch button is handled, so a change that OnTouch makes to
                // the count shows from the next draw.
                gui.Text(string.Format("Touch Count: {0}", pet.TouchCount));
                if (gui.Button("Simulate Touch")) pet.OnTouch();
                if (gui.Button("Get Random Position")) _lastRandomPosition = pet.GetRandomPosition().ToString();
                gui.Text("Last Random Position: " + _lastRandomPosition);
                gui.EndTabItem();
            }
            // Closes the tab bar only where it was opened; End below also runs when Begin or
            // BeginTabBar returned false.
            gui.EndTabBar();
        }
        gui.End();
    }
}
