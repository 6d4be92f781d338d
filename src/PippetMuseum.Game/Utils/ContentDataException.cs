namespace PippetMuseum.Game.Utils;

/// <summary>An authored data file that is missing or wrong; the message names the file and the problem.</summary>
/// <param name="cause">What the file's reader threw, for a manager that reports it in its own words.</param>
public sealed class ContentDataException(string message, Exception? cause = null) : Exception(message, cause);
