namespace Roadside.Platform;

/// One graphic of the widget tree with its laid-out state, in drawing order.
internal readonly record struct WidgetEntry(Graphic Graphic, WidgetState State);
