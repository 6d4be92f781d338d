using System.Globalization;

namespace PippetMuseum.Game.Manager.RemoteConfig;

/// <summary>One remote configuration value, kept as the text the service gave; read as a string or a number.</summary>
public readonly record struct ConfigValue(string StringValue)
{
    public bool TryGetDouble(out double value) =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
