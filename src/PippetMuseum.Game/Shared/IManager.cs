using System.Collections;

namespace PippetMuseum.Game.Shared;

/// <summary>The lifecycle every long-lived service of the game follows.</summary>
public interface IManager
{
    /// <summary>A stepwise routine; when it ends the state is Initialized or Failed.</summary>
    IEnumerator Initialize();

    InitializationState GetManagerInitializationState();

    /// <summary>Parses this manager's slice of the save file.</summary>
    bool ReadManagerData(ref string serializedFile);

    /// <summary>Serialises this manager's state into the save file.</summary>
    bool SaveManagerData();

    /// <summary>Discards the player's progress held by this manager.</summary>
    void ResetManagerProgress();
}
