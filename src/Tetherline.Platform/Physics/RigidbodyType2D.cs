namespace Tetherline.Platform.Physics;

/// <summary>
/// How a body moves. Kinematic bodies are moved only by code and meet no static colliders (static
/// triggers included), so moving game objects should stay Dynamic.
/// </summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }
