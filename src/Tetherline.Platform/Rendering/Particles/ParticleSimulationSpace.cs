namespace Tetherline.Platform.Rendering;

/// <summary>Local: particles move with the transform. World: once emitted they stay where they are in the world.</summary>
public enum ParticleSimulationSpace { Local, World }
