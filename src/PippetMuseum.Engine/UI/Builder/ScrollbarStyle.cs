namespace PippetMuseum.Engine.UI.Builder;

/// <summary>How a scrollbar looks: its track, its handle, its width and its inset from the list's edge.</summary>
public sealed record ScrollbarStyle(PanelStyle Track, PanelStyle Handle, float Width = 14, float Inset = 8);
