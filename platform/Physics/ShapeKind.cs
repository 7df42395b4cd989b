namespace Fandrel.Platform.Physics;

/// <summary>The solid a collider stands for.</summary>
enum ShapeKind { Box, Sphere, Capsule, Cylinder }
