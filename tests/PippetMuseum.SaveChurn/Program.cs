using PippetMuseum.Game.Utils;

// Rewrites a save file forever with contents that can be checked for tearing; a test kills it at random moments.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PippetMuseum.SaveChurn SAVE_PATH");
    return 2;
}
Console.Out.WriteLine("ready");
Console.Out.Flush();
for (var n = 0; ; n++)
    AtomicFile.WriteAllText(args[0], ChurnContent.For(n));
