namespace Quillory.Engine.Web;

/// <summary>A connection that was not made in time, told apart from a request that was too slow as a whole.</summary>
internal sealed class ConnectTimeoutException() : TimeoutException("No connection was made in time.");
