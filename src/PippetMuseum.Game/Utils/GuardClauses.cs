/*
 * Answers whether an argument passes a test and leaves the reaction to the caller, since a failed
 * check returns false instead of throwing. Apart from the string overload of IsNotNullOrEmpty, the
 * checks hand their outcome and a message to Check, which logs failures and returns the outcome
 * unchanged. Those built on CompareTo that take a single limit expect the limit first and the
 * value second.
 */
using System.Collections;
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Utils;

/// <summary>Argument checks that warn through the logger and answer whether the argument passed.</summary>
public static class GuardClauses
{
    public static bool IsNotNull(object? value) => Check(value is not null, "Argument cannot be null");

    /// <summary>
    /// Returns false without logging a warning, unlike the collection overload.
    /// </summary>
    public static bool IsNotNullOrEmpty(string? text) => !string.IsNullOrEmpty(text);

    public static bool IsNotNullOrEmpty(ICollection? collection) =>
        Check(collection is { Count: > 0 }, "Collection cannot be null or empty");

    /// <summary>
    /// A null collection fails even when the minimum is 0.
    /// </summary>
    public static bool HasMinimumCount(ICollection? collection, int min) =>
        Check(collection is not null && collection.Count >= min, string.Format("Collection must contain at least {0} elements", min));

    public static bool HasEqualCount(ICollection? collection, int count) =>
        Check(collection is not null && collection.Count == count, string.Format("Collection must contain {0} elements", count));

    /// <summary>
    /// A collection without the non-generic ICollection, such as a HashSet, is copied to a list
    /// just to be counted. Null or empty stops at the first check, so Contains never runs on null
    /// and one warning is logged.
    /// </summary>
    public static bool ContainsItem<T>(ICollection<T>? collection, T item) =>
        IsNotNullOrEmpty(collection as ICollection ?? collection?.ToList())
        && Check(collection!.Contains(item), string.Format("Collection does not contain the specified item '{0}'.", item));

    public static bool IsHigherOrEqualsThan<T>(T min, T value) where T : IComparable<T> =>
        Check(value.CompareTo(min) >= 0, string.Format("Argument cannot be less than '{0}'", min));

    /// <summary>
    /// The default of a numeric type is zero, so 0 fails here but passes IsPositive.
    /// </summary>
    public static bool IsGreaterThanZero<T>(T value) where T : IComparable<T> =>
        Check(value.CompareTo(default!) > 0, "Argument must be greater than zero");

    public static bool IsPositive<T>(T value) where T : IComparable<T> =>
        Check(value.CompareTo(default!) >= 0, "Argument cannot be negative");

    public static bool IsNegative<T>(T value) where T : IComparable<T> =>
        Check(value.CompareTo(default!) < 0, "Argument must be negative");

    /// <summary>
    /// Both ends are included: with 1 and 5 as limits, 1 and 5 pass and 6 fails.
    /// </summary>
    public static bool IsInRange<T>(T value, T min, T max) where T : IComparable<T> =>
        Check(value.CompareTo(min) >= 0 && value.CompareTo(max) <= 0, string.Format("Argument must be between '{0}' and '{1}'", min, max));

    public static bool IsLowerThan<T>(T max, T value) where T : IComparable<T> =>
        Check(value.CompareTo(max) < 0, string.Format("Argument must be less than '{0}'", max));

    public static bool IsLowerOrEqualsThan<T>(T max, T value) where T : IComparable<T> =>
        Check(value.CompareTo(max) <= 0, string.Format("Argument cannot be greater than '{0}'", max));

    public static bool IsHigherThan<T>(T min, T value) where T : IComparable<T> =>
        Check(value.CompareTo(min) > 0, string.Format("Argument must be greater than '{0}'", min));

    private static bool Check(bool passes, string warning)
    {
        if (!passes) Logger.LogWarning(warning, nameof(GuardClauses), "Check");
        return passes;
    }
}
