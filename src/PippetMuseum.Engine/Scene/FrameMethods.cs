/*
 * Tells Component.NeedsFrames, by reflection on first request and from a per-type cache
 * afterwards, whether a started component still needs frame visits.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace PippetMuseum.Engine.Scene;

/// <summary>Which component types override Update or LateUpdate; the others (images, labels) cost a frame nothing once started.</summary>
internal static class FrameMethods
{
    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, bool> s_overridden = new();

    public static bool Overridden([DynamicallyAccessedMembers(Methods)] Type type)
    {
        if (s_overridden.TryGetValue(type, out var overridden)) return overridden;
        overridden = Declares(type, "Update") || Declares(type, "LateUpdate");
        s_overridden[type] = overridden;
        return overridden;
    }

    /// <summary>
    /// GetMethod finds the most derived match, so the declaring type is Component only when no
    /// subclass redeclares the method; a failed lookup gives null, which also counts as overridden.
    /// </summary>
    private static bool Declares([DynamicallyAccessedMembers(Methods)] Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
