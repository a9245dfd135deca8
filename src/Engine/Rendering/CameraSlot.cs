/*
 * Holds the current main camera: a Camera takes the slot on creation if no live one has it, and
 * empties it on removal.
 */
namespace Loam;

public sealed class CameraSlot
{
    public Camera? main;
}
