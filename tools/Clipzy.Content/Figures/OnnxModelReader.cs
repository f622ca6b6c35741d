/*
 * Walks the protobuf wire format directly instead of using generated ONNX classes.
 * ReadInitializers calls Fields twice, first to pull the graph out of the model and then the
 * initializer tensors out of the graph, and decodes each tensor itself. The field numbers must
 * stay equal to those in OnnxModelWriter.
 */
using System.Buffers.Binary;
using Google.Protobuf;

namespace Clipzy.Content.Figures;

/// <summary>
/// Reads back the weights of a model written by <see cref="OnnxModelWriter"/> (its initializers, by name), so the
/// same network can run in plain C# beside the inference engine.
/// </summary>
public static class OnnxModelReader
{
    /// <summary>
    /// Weights come back as stored: W0 already includes the writer's input scale, and each W is
    /// laid out [inputs, outputs], not in the network's row order.
    /// </summary>
    public static Dictionary<string, (long[] Dims, float[] Values)> ReadInitializers(byte[] model)
    {
        var result = new Dictionary<string, (long[], float[])>(StringComparer.Ordinal);
        foreach (var graph in Fields(model, 7))
            foreach (var tensor in Fields(graph, 5))
            {
                var input = new CodedInputStream(tensor);
                var dims = new List<long>();
                var name = "";
                byte[] raw = Array.Empty<byte>();
                for (uint tag; (tag = input.ReadTag()) != 0;)
                {
                    switch (WireFormat.GetTagFieldNumber(tag))
                    {
                        // Each tag carries one dimension, as the writer emits them, so repeated
                        // tags build the shape in order.
                        case 1 when WireFormat.GetTagWireType(tag) == WireFormat.WireType.Varint: dims.Add(input.ReadInt64()); break;
                        case 8: name = input.ReadString(); break;
                        case 9: raw = input.ReadBytes().ToByteArray(); break;
                        default: input.SkipLastField(); break;
                    }
                }
                var values = new float[raw.Length / 4];
                for (var i = 0; i < values.Length; i++) values[i] = BinaryPrimitives.ReadSingleLittleEndian(raw.AsSpan(i * 4));
                // The value count comes from the byte length, not from the dims; a repeated name
                // replaces the earlier entry.
                result[name] = (dims.ToArray(), values);
            }
        return result;
    }

    private static IEnumerable<byte[]> Fields(byte[] message, int field)
    {
        var input = new CodedInputStream(message);
        var found = new List<byte[]>();
        // ReadTag returns 0 at the end of the input, which ends the loop.
        for (uint tag; (tag = input.ReadTag()) != 0;)
        {
            if (WireFormat.GetTagFieldNumber(tag) == field && WireFormat.GetTagWireType(tag) == WireFormat.WireType.LengthDelimited)
                found.Add(input.ReadBytes().ToByteArray());
            else
                input.SkipLastField();
        }
        return found;
    }
}
