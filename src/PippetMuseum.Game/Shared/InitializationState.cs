/*
 * Names the stages of a manager's start; ManagerStart accepts only Initialized as success.
 */
namespace PippetMuseum.Game.Shared;

public enum InitializationState
{
    Waiting = 0,
    Working = 1,
    Initialized = 2,
    Failed = 3,
}
