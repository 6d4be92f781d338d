namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>What an editor would send back: the rule broken, the question and why.</summary>
public sealed record QuestionFault(QuestionRule Rule, BankEntry Entry, string Detail)
{
    public override string ToString() => $"{Rule}: {Entry} ({Detail})";
}
