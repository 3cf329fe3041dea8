/*
 * Holds the pictures for the online screens, made with the helpers of Icons and so on the same
 * canvas of 100 units: photographs of models first, then white line signs that can be tinted.
 */
namespace Quorvale.Content;

public static class OnlineIcons
{
    public static readonly Sprite Key = Icons.Of(OnlineModels.Key, pitch: 10);
    public static readonly Sprite Cloud = Icons.Of(OnlineModels.Cloud, pitch: 10);
    public static readonly Sprite CafeOnCloud = Icons.Of(OnlineModels.CafeOnCloud, pitch: 14);
    public static readonly Sprite Scroll = Icons.Of(OnlineModels.Scroll, pitch: 10);

    public static readonly Sprite Enter = Icons.Strokes("M44 14H14V86H44M90 50H40M58 31L39 50L58 69", 11);
    public static readonly Sprite Leave = Icons.Strokes("M56 14H86V86H56M62 50H12M30 31L11 50L30 69", 11);
    /// <summary>
    /// The arc takes the long way round and stops short of its start, which leaves a gap at the
    /// right; the bent line at its upper end makes the arrowhead.
    /// </summary>
    public static readonly Sprite Again = Icons.Strokes("M82 38A34 34 0 1 0 83 60M86 14V39H61", 12);
    public static readonly Sprite Copy = Icons.Strokes("M36 36H86V88H36ZM16 66V14H64", 10);
    public static readonly Sprite Device = Icons.Strokes("M27 10H73V90H27ZM45 76H55", 10);
    public static readonly Sprite Clock = Icons.Strokes("M50 10A40 40 0 1 0 50.01 10M50 28V52L66 62", 10);
}
