/*
 * Tells the restaurant's tables from its chairs; level 8's panel handles any kind but Table as a
 * chair.
 */
namespace Roadside.Game;

public enum FurnitureKind
{
    Table,
    Chair,
}
