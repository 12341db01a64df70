/*
 * Copies a window's pixels out of the X server and offers them as 8-bit colours. Read opens a
 * connection of its own, asks for the window's size, fetches the image and copies each raw pixel
 * value into a managed array before it frees the native objects. The indexer then splits a stored
 * value through three Channel values built from the image's colour masks. Same compares colours at
 * the precision of the display, because a widened 5-bit channel can't match an arbitrary 8-bit one
 * exactly.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Runtime.Tests.Core;

/// <summary>
/// What the X server shows in a window, read back with XGetImage: the pixels the window really got, not what
/// the application holds in memory.
/// </summary>
internal sealed partial class XWindowImage
{
    /// <summary>
    /// Raw server values, row by row from the top left, still packed as the channel masks describe.
    /// </summary>
    private readonly uint[] pixels;
    private readonly Channel red;
    private readonly Channel green;
    private readonly Channel blue;

    private XWindowImage(int width, int height, uint[] pixels, Channel red, Channel green, Channel blue)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
        this.red = red;
        this.green = green;
        this.blue = blue;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The bits each colour channel keeps (5 or 6 on a 16-bit display, 8 on a 24-bit one).</summary>
    public int Bits => Math.Min(red.Bits, Math.Min(green.Bits, blue.Bits));

    /// <summary>
    /// Takes a snapshot: later changes in the window don't show in the result. Throws
    /// InvalidOperationException when the display can't be opened, the window has no attributes to
    /// give or no image comes back. The nested finally blocks release the image first and the
    /// connection last on those paths too.
    /// </summary>
    public static XWindowImage Read(string displayName, ulong window)
    {
        var display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"Cannot open display {displayName}");
        }
        try
        {
            if (XGetWindowAttributes(display, (nuint)window, out var attributes) == 0)
            {
                throw new InvalidOperationException("No such window");
            }
            // The plane mask with all bits set asks for the full depth of each pixel.
            var image = XGetImage(display, (nuint)window, 0, 0, (uint)attributes.Width, (uint)attributes.Height, nuint.MaxValue, ZPixmap);
            if (image == IntPtr.Zero)
            {
                throw new InvalidOperationException("XGetImage failed");
            }
            try
            {
                // Copies just the leading fields; the native structure goes on after the blue
                // mask, and nothing here needs the rest.
                var header = Marshal.PtrToStructure<XImageHeader>(image);
                var values = new uint[header.Width * header.Height];
                for (var y = 0; y < header.Height; y++)
                {
                    for (var x = 0; x < header.Width; x++)
                    {
                        // Row-major index: in an image 400 wide, pixel (3, 2) lands at 2 * 400 + 3
                        // = 803. XGetPixel deals with the image's byte order and bits per pixel,
                        // so this loop doesn't have to.
                        values[y * header.Width + x] = (uint)XGetPixel(image, x, y);
                    }
                }
                return new XWindowImage(header.Width, header.Height, values, new Channel((uint)header.RedMask), new Channel((uint)header.GreenMask), new Channel((uint)header.BlueMask));
            }
            finally
            {
                // Frees the pixel data along with the structure, so the values must have been
                // copied by now.
                XDestroyImage(image);
            }
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    /// <summary>The pixel with each channel widened to 8 bits.</summary>
    public SKColor this[int x, int y]
    {
        get
        {
            var value = pixels[y * Width + x];
            return new SKColor(red.Widen(value), green.Widen(value), blue.Widen(value));
        }
    }

    /// <summary>Whether two colours agree in the bits this display keeps.</summary>
    public bool Same(SKColor a, SKColor b)
    {
        // Bits is the smallest channel count, so with 5, 6 and 5 bits green's sixth bit is ignored
        // as well. Then drop is 3: 132 and 135 both become 16 and agree, while 136 becomes 17 and
        // differs.
        var drop = 8 - Bits;
        return a.Red >> drop == b.Red >> drop && a.Green >> drop == b.Green >> drop && a.Blue >> drop == b.Blue >> drop;
    }

    /// <summary>
    /// One colour channel of a packed pixel, described by the mask of the bits it occupies. Mask
    /// 0xF800 gives a shift of 11 and 5 bits.
    /// </summary>
    private readonly struct Channel(uint mask)
    {
        private readonly int shift = BitOperations.TrailingZeroCount(mask);

        public int Bits { get; } = BitOperations.PopCount(mask);

        public byte Widen(uint value)
        {
            var v = (value & mask) >> shift;
            // Wider channels lose their low bits. Narrower ones move to the top of the byte and
            // repeat their high bits below, so full intensity stays full: 5-bit 31 gives 248 | 7 =
            // 255, and 16 gives 128 | 4 = 132. The second shift needs at least 4 bits to be
            // non-negative.
            return (byte)(Bits >= 8 ? v >> (Bits - 8) : (v << (8 - Bits)) | (v >> (2 * Bits - 8)));
        }
    }

    private const int ZPixmap = 2;

    // The leading fields of Xlib's XImage and XWindowAttributes on a 64-bit machine.
    [StructLayout(LayoutKind.Sequential)]
    private struct XImageHeader
    {
        /// <summary>
        /// Order and types must match the native layout, since the masks are found by their offset
        /// behind these fields.
        /// </summary>
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public IntPtr Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
        public nuint RedMask;
        public nuint GreenMask;
        public nuint BlueMask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        /// <summary>
        /// Width and Height are the fields Read uses, but Xlib fills the whole structure, so the
        /// rest must stay declared to give it enough room.
        /// </summary>
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int BorderWidth;
        public int Depth;
        public IntPtr Visual;
        public nuint Root;
        public int Class;
        public int BitGravity;
        public int WinGravity;
        public int BackingStore;
        public nuint BackingPlanes;
        public nuint BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled;
        public int MapState;
        public nint AllEventMasks;
        public nint YourEventMask;
        public nint DoNotPropagateMask;
        public int OverrideRedirect;
        public IntPtr Screen;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(IntPtr display, nuint window, out XWindowAttributes attributes);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XGetPixel(IntPtr image, int x, int y);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyImage(IntPtr image);
}
