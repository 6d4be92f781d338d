namespace PippetMuseum.Game.Museum;

/// <summary>What a page of the collection overview is about.</summary>
public enum TypeStatus
{
    Museum = 0,
    TriviaCategory = 1,
}
