namespace Orbelle.Testing;

/// <summary>A player could not do, or did not see, what the test expected.</summary>
public sealed class JourneyException(string message, Exception? cause = null) : Exception(message, cause);
