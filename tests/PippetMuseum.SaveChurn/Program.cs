using PippetMuseum.Game.Utils;

// Rewrites a save file forever with contents that can be checked for tearing; a test kills it at random moments.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PippetMuseum.SaveChurn SAVE_PATH");
    return 2;
}
// Say so after the first rewrite, so every kill lands while rewrites are under way.
AtomicFile.WriteAllText(args[0], ChurnContent.For(0));
Console.Out.WriteLine("ready");
Console.Out.Flush();
for (var n = 1; ; n++)
    AtomicFile.WriteAllText(args[0], ChurnContent.For(n));
