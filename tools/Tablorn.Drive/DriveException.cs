namespace Tablorn.Drive;

/// <summary>The game did not do what a tour or a test asked of it.</summary>
public sealed class DriveException(string message) : Exception(message);
