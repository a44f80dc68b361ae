namespace Tidefin.Platform.Phone;

/// <summary>A bridge call that names something unknown or passes the wrong arguments.</summary>
internal sealed class PhoneCallException(string message) : Exception(message);
