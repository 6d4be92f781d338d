/*
 * Edits the currency manager's pending debug operation and runs it on request. The choices are
 * held by the manager, not the panel, so each draw starts from what is stored there.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Currency;

namespace PippetMuseum.Game.Manager.Debug.Panels;

internal sealed class CurrencyPanel : IDebugPanel
{
    public void RenderDebugPanel(IDebugGui gui)
    {
        if (CurrencyManager.Instance is not { } currencies) return;
        var data = currencies.GetDebugPanelData();
        if (gui.Begin(CurrencyDebugPanelData.Title))
        {
            // A property cannot be passed by ref, so each value goes through a local and is
            // written back only when its control reports a change.
            var property = currencies.SelectedProperty;
            if (gui.EnumCombo(CurrencyDebugPanelData.CurrencyTypeLabel, ref property)) currencies.SelectedProperty = property;
            var operation = currencies.SelectedOperation;
            if (gui.EnumCombo(CurrencyDebugPanelData.OperationLabel, ref operation)) currencies.SelectedOperation = operation;
            var value = currencies.NewValue;
            if (gui.InputInt(CurrencyDebugPanelData.NewValueLabel, ref value)) currencies.NewValue = value;
            // This call takes no arguments, so the edits above have to be stored in the manager
            // before it runs.
            if (gui.Button(CurrencyDebugPanelData.ApplyButtonLabel)) currencies.ApplyDebugOperation();
            if (gui.CollapsingHeader(CurrencyDebugPanelData.CurrenciesHeader)) gui.Lines(data.CurrencyLines);
        }
        gui.End();
    }
}
