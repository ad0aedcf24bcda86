namespace Roadside.Game;

/// One place of the restaurant's furniture: a table, or a chair at a table.
/// - <see cref="Table"/>: the table's number (1 to the number of tables); a chair's is the table
///   it stands at.
/// - <see cref="At"/>: the foot of the piece on the restaurant floor, world metres.
/// - <see cref="Heading"/>: degrees about the vertical (0 faces +Z, 90 faces +X); a chair faces
///   its table, the way a guest sitting on it looks.
public sealed record RestaurantPlace(string Name, FurnitureKind Kind, int Table, Vector3 At, float Heading);
