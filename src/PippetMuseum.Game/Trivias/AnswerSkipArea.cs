using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.Trivias;

/// <summary>The question and its answers while a verdict shows: a tap anywhere on them moves on at once.</summary>
public sealed class AnswerSkipArea : Component, IPointerDownHandler
{
    public TriviaSessionController? Controller { get; set; }

    public void OnPointerDown(PointerEventData eventData) => Controller?.SkipAnswerDisplay();
}
