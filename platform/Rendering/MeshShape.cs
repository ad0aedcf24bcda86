/*
 * Tells the built-in primitives from Built, meshes given their own triangles.
 */
namespace Roadside.Platform;

public enum MeshShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Built,
}
