namespace PippetMuseum.Game.Utils;

/// <summary>
/// A file under the content's Data folder and the parse that makes its value, which touches nothing of the world.
/// Two equal ones are the same read, so a manager can take the read <see cref="EarlyReads"/> began for it.
/// </summary>
public sealed record DataFile<T>(string FileName, Func<string, T> Parse) where T : class?;
