using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using PippetMuseum.Game.Manager.Daily;

namespace PippetMuseum.Game.Utils;

/// <summary>
/// Builds the JSON metadata of the data and save types on a worker while the window comes up. Each set of
/// options builds a type's metadata once, on whichever thread asks first, so the managers that read the files
/// on the main thread find it made instead of making it.
/// </summary>
public static class JsonWarmUp
{
    public static void Start() => ThreadPool.QueueUserWorkItem(static _ => Run(), null);

    private static void Run()
    {
        try
        {
            BuildAll(ContentJsonContext.Default);
            BuildAll(SaveJson.Context);
            BuildAll(LoginRewardsJson.Context);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Only a head start: a type that cannot be built fails again, where it matters, at its real read.
        }
    }

    // The context's generated properties name every type it holds, nested ones included.
    internal static void BuildAll<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TContext>(TContext context)
        where TContext : JsonSerializerContext
    {
        foreach (var property in typeof(TContext).GetProperties())
        {
            var type = property.PropertyType;
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(JsonTypeInfo<>)) context.Options.GetTypeInfo(type.GetGenericArguments()[0]);
        }
    }
}
