/*
 * Turns a frame's palette indices into GIF image data: the minimum code size, the LZW codes and a
 * closing empty block. Encode grows a table of index runs and passes codes to BlockWriter, which
 * packs them low bit first into bytes, and the bytes into sub-blocks of at most 255. Code widths
 * must change exactly when a decoder's would, or the rest of the stream is misread.
 */
namespace Clipzy.Engine.Imaging;

/// <summary>The LZW compression of GIF image data for 8-bit indices, written as length-prefixed sub-blocks.</summary>
internal static class GifLzw
{
    private const int MIN_CODE_SIZE = 8;
    private const int CLEAR = 1 << MIN_CODE_SIZE;
    private const int END = CLEAR + 1;
    private const int MAX_CODE = 4095;

    public static void Encode(ReadOnlySpan<byte> indices, Stream output)
    {
        output.WriteByte(MIN_CODE_SIZE);
        var blocks = new BlockWriter(output);
        var table = new Dictionary<int, int>(8192);
        var codeSize = MIN_CODE_SIZE + 1;
        var next = END + 1;
        blocks.Write(CLEAR, codeSize);
        if (indices.Length > 0)
        {
            var prefix = (int)indices[0];
            for (var i = 1; i < indices.Length; i++)
            {
                // A run is keyed by the code for all but its last index, plus that index: prefix
                // 258 and index 7 give 258 * 256 + 7 = 66055.
                var key = (prefix << 8) | indices[i];
                if (table.TryGetValue(key, out var code))
                {
                    prefix = code;
                    continue;
                }
                blocks.Write(prefix, codeSize);
                // New runs are numbered from 258; adding code 512 widens the codes that follow
                // from 9 to 10 bits.
                table[key] = next;
                // The decoder widens its codes one step later than the encoder adds them.
                if (next == 1 << codeSize && codeSize < 12) codeSize++;
                next++;
                if (next > MAX_CODE)
                {
                    // A full table starts again, so long frames of fine detail keep compressing.
                    blocks.Write(CLEAR, codeSize);
                    table.Clear();
                    codeSize = MIN_CODE_SIZE + 1;
                    next = END + 1;
                }
                prefix = indices[i];
            }
            blocks.Write(prefix, codeSize);
        }
        blocks.Write(END, codeSize);
        blocks.Flush();
        output.WriteByte(0);
    }

    private sealed class BlockWriter(Stream output)
    {
        private readonly byte[] _block = new byte[255];
        private int _length;
        private int _bits;
        private int _bitCount;

        public void Write(int code, int size)
        {
            // At most 7 bits wait between calls, so a 12-bit code makes 19 at most and fits the
            // int.
            _bits |= code << _bitCount;
            _bitCount += size;
            while (_bitCount >= 8)
            {
                Put((byte)(_bits & 0xFF));
                _bits >>= 8;
                _bitCount -= 8;
            }
        }

        public void Flush()
        {
            // The last partial byte goes out padded with zero bits.
            if (_bitCount > 0) Put((byte)(_bits & 0xFF));
            _bitCount = _bits = 0;
            if (_length > 0) Emit();
        }

        private void Put(byte value)
        {
            _block[_length++] = value;
            if (_length == _block.Length) Emit();
        }

        private void Emit()
        {
            output.WriteByte((byte)_length);
            output.Write(_block, 0, _length);
            _length = 0;
        }
    }
}
