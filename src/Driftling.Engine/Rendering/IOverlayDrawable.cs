namespace Driftling.Engine;

/// <summary>Something drawn over every camera in screen pixels, such as a canvas in pixel space.</summary>
/// <remarks>
/// After all cameras have drawn, the renderer gives each enabled overlay drawable on an active node one list
/// whose coordinates are screen pixels from the bottom left (z is ignored, depth is off). Items draw by queue,
/// then <see cref="DrawList.Order"/>, then in the order they were added.
/// </remarks>
public interface IOverlayDrawable
{
    void DrawOverlay(DrawList list, int screenWidth, int screenHeight);
}
