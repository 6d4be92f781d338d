namespace PippetMuseum.Game.Quest.Core;

/// <summary>What a reward grants. There is no 0: a reward read without a type is not one of these.</summary>
public enum RewardType
{
    Currency = 1,
    Title = 2,
    Achievement = 3,
    Item = 4,
    Gift = 5,
}
