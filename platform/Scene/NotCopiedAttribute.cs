namespace Roadside.Platform;

/// A public property that copying an object tree leaves alone (derived or run-time values).
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;
