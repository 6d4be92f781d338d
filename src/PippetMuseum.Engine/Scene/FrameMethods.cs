using System.Collections.Concurrent;
using System.Reflection;

namespace PippetMuseum.Engine.Scene;

/// <summary>Which component types override Update or LateUpdate; the others (images, labels) cost a frame nothing once started.</summary>
internal static class FrameMethods
{
    private static readonly ConcurrentDictionary<Type, bool> s_overridden = new();

    public static bool Overridden(Type type) => s_overridden.GetOrAdd(type, static t => Declares(t, "Update") || Declares(t, "LateUpdate"));

    private static bool Declares(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
