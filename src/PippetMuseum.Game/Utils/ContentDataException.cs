namespace PippetMuseum.Game.Utils;

/// <summary>An authored data file that is missing or wrong; the message names the file and the problem.</summary>
public sealed class ContentDataException(string message) : Exception(message);
