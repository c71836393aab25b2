/*
 * Chooses whether particles already alive finish their lives or vanish at once.
 */
namespace Tetherline.Platform.Rendering;

public enum ParticleStopBehavior { StopEmitting, StopEmittingAndClear }
