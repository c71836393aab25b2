/*
 * Converts between pixels and world units through a -1..1 range centred on the camera, so each
 * method undoes the other when given the same camera position, half-height and screen size.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Platform.Rendering;

/// <summary>Orthographic screen/world conversion; z of a screen point is the distance in front of the camera.</summary>
public static class CameraMath
{
    public static Vector3 ScreenToWorld(Vector3 screen, Vector3 cameraPosition, float orthographicSize, int screenWidth, int screenHeight)
    {
        float aspect = screenWidth / (float)screenHeight;
        // On an 800x600 screen with half-height 5, pixel 600 gives 600 / 800 * 2 - 1 = 0.5, then
        // 0.5 * 5 * 1.333 = 3.33 units right of the camera.
        float x = cameraPosition.X + (screen.X / screenWidth * 2f - 1f) * orthographicSize * aspect;
        float y = cameraPosition.Y + (screen.Y / screenHeight * 2f - 1f) * orthographicSize;
        return new Vector3(x, y, cameraPosition.Z + screen.Z);
    }

    public static Vector3 WorldToScreen(Vector3 world, Vector3 cameraPosition, float orthographicSize, int screenWidth, int screenHeight)
    {
        float aspect = screenWidth / (float)screenHeight;
        float sx = ((world.X - cameraPosition.X) / (orthographicSize * aspect) + 1f) * 0.5f * screenWidth;
        float sy = ((world.Y - cameraPosition.Y) / orthographicSize + 1f) * 0.5f * screenHeight;
        return new Vector3(sx, sy, world.Z - cameraPosition.Z);
    }
}
