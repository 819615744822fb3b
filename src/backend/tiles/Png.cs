/*
 * Builds a PNG file in memory from a picture's colours. Encode packs the rows into one zlib
 * stream, then joins the signature and three chunks: the header, the packed rows and the empty end
 * mark. Chunk frames each of these with BigEndian and Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Wimo.Backend;

/// <summary>Writes opaque pictures as PNG, so that the backend needs no graphics library.</summary>
internal static class Png
{
    /// <param name="pixels">Red, green and blue from 0 to 255, row by row from the top.</param>
    public static byte[] Encode(int width, int height, Vector3[] pixels)
    {
        using var packed = new MemoryStream();
        // The stream must be closed before packed is read, because closing it writes the last
        // compressed bytes and the zlib checksum.
        using (var deflate = new ZLibStream(packed, CompressionLevel.Fastest))
        {
            // Each row starts with a zero: no filter.
            var row = new byte[1 + width * 3];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    // Only the first width * height entries are read, so a longer, borrowed array
                    // will do.
                    var pixel = pixels[y * width + x];
                    (row[1 + x * 3], row[2 + x * 3], row[3 + x * 3]) = ((byte)pixel.X, (byte)pixel.Y, (byte)pixel.Z);
                }
                deflate.Write(row);
            }
        }
        const byte BitDepth = 8;
        const byte TrueColour = 2;
        return
        [
            0x89,
            .. "PNG\r\n\u001a\n"u8,
            .. Chunk([
                .. "IHDR"u8,
                .. BigEndian((uint)width),
                .. BigEndian((uint)height),
                BitDepth,
                TrueColour,
                0,
                0,
                0,
            ]),
            .. Chunk([.. "IDAT"u8, .. packed.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    /// <summary>
    /// The length leaves out the four bytes of the type, but the checksum covers them: IEND alone
    /// has length 0.
    /// </summary>
    private static byte[] Chunk(byte[] typeAndData) =>
        [.. BigEndian((uint)typeAndData.Length - 4), .. typeAndData, .. BigEndian(Crc32(typeAndData))];

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// Bits are taken lowest first, so the polynomial is in its reversed form; the multiplication
    /// applies it only when the bit shifted out is 1.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * 0xEDB88320);
        }
        return ~crc;
    }
}
