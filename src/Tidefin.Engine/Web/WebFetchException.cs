namespace Tidefin.Engine;

/// <summary>A fetch that failed for a reason its message states; it becomes the request's error text.</summary>
internal sealed class WebFetchException(string message) : Exception(message);
