using PippetMuseum.Game.Manager.PopUp.Data;

namespace PippetMuseum.Game.Manager.PopUp;

public sealed partial class PopUpManager
{
    private PopUpTypes _selectedPopUpType = PopUpTypes.SimplePopUpText;
    private SimplePopUpTextData _simplePopUpText = new("", "Description 1");
    private SimplePopUpMessageData _simplePopUpMessage = new("Title 2", "Description 2");
    private string _selectedKey = "";

    /// <summary>Whether the window shows the load times.</summary>
    public bool ShowLoadTimeData { get; set; }

    /// <summary>The kind the window's tabs are on: the text, the message or the reward popup.</summary>
    public PopUpTypes SelectedPopUpType
    {
        get => _selectedPopUpType;
        set => _selectedPopUpType = value;
    }

    public string SelectedKey
    {
        get => _selectedKey;
        set => _selectedKey = value ?? "";
    }

    /// <summary>The text record the window edits.</summary>
    public ref SimplePopUpTextData CustomText => ref _simplePopUpText;

    /// <summary>The message record the window edits.</summary>
    public ref SimplePopUpMessageData CustomMessage => ref _simplePopUpMessage;

    public PopUpDebugPanelData GetDebugPanelData() => PopUpDebugPanelData.Describe(_managerInitializationState, _popUpTotalLoadTimeDict, DataBaseSO);

    /// <summary>"Render Custom PopUp": shows the edited text, or the edited message on the message tab.</summary>
    public void RenderCustomPopUp()
    {
        if (_selectedPopUpType == PopUpTypes.SimplePopUpMessage) RenderSimplePopUpMessage(ref _simplePopUpMessage, null);
        else RenderSimplePopUpText(ref _simplePopUpText, null);
    }

    /// <summary>"Render Default PopUp": shows the selected key of the tab's map.</summary>
    public void RenderSelectedDefaultPopUp()
    {
        switch (_selectedPopUpType)
        {
            case PopUpTypes.SimplePopUpMessage: RenderDefaultPopUpMessage(_selectedKey); break;
            case PopUpTypes.ComplexPopUpReward: RenderDefaultPopUpReward(_selectedKey); break;
            default: RenderDefaultPopUpText(_selectedKey); break;
        }
    }
}
