using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.Utils;

public static partial class TavelinUtils
{
    /// <summary>Typewriter: reveals the label's text a character at a time, then calls back on the following frame.</summary>
    public static IEnumerator WriteSentence(Label label, float writeSpeedPerWord, float averageCharactersPerWord, Action? callback)
    {
        label.MaxVisibleCharacters = 0;
        var secondsPerCharacter = writeSpeedPerWord / averageCharactersPerWord;
        var elapsed = 0f;
        var shown = 0;
        while (true)
        {
            if (shown >= label.Text.Length)
            {
                callback?.Invoke();
                yield break;
            }
            elapsed += GameWorld.Current.Time.DeltaTime;
            shown = Math.Clamp((int)MathF.Floor(elapsed / secondsPerCharacter), 0, label.Text.Length);
            label.MaxVisibleCharacters = shown;
            yield return null;
        }
    }

    /// <summary>Counts the label up from zero to the target over the duration, after a delay.</summary>
    public static IEnumerator AnimateQuantityText(Label label, int targetQuantity, float delay, float duration)
    {
        yield return new WaitForSeconds(delay);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += GameWorld.Current.Time.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            label.Text = ((int)Math.Round(targetQuantity * t, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return null;
        }
        label.Text = targetQuantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static void WaitAndExecute(float duration, Action action, bool ignoreTimeScale) =>
        Tween.DelayedCall(duration, action, ignoreTimeScale);

    /// <summary>Calls the action with the target after the delay, unless the target is gone by then.</summary>
    public static void WaitAndExecute<T>(T target, float duration, Action<T> action, bool ignoreTimeScale) where T : class =>
        Tween.DelayedCall(duration, () =>
        {
            if (target is Component { IsDestroyed: true } or Node { IsDestroyed: true }) return;
            action(target);
        }, ignoreTimeScale);
}
