/*
 * Builds the model from the inside out: Write chains the nodes by tensor name, adds the weights
 * those names refer to, declares input and output, and wraps the finished graph in the model
 * message. Node, Tensor and ValueInfo each assemble one kind of submessage from the nested Message
 * class, which does the protobuf encoding. OnnxModelReader depends on the field numbers, the names
 * and the raw little-endian floats used here.
 */
using System.Buffers.Binary;
using Google.Protobuf;

namespace Clipzy.Content.Figures;

/// <summary>
/// Writes a <see cref="FigureNetwork"/> as an ONNX model: points (1 × 1 × 1 × 128) → Flatten → Gemm → Relu → … →
/// Gemm → scores (1 × classes). Only the handful of protobuf fields such a graph needs are written, by field
/// number, in a fixed order, so the same weights always give the same bytes.
/// </summary>
public static class OnnxModelWriter
{
    public const string INPUT_NAME = "points";
    public const string OUTPUT_NAME = "scores";

    private const long IrVersion = 8;
    private const long OpsetVersion = 17;
    private const int FloatType = 1; // TensorProto.DataType.FLOAT

    // Field numbers of the ONNX messages used here.
    private const int ModelIrVersion = 1, ModelProducerName = 2, ModelProducerVersion = 3, ModelGraph = 7, ModelOpsetImport = 8;
    private const int OpsetVersionField = 2;
    private const int GraphNode = 1, GraphName = 2, GraphInitializer = 5, GraphInput = 11, GraphOutput = 12;
    private const int NodeInput = 1, NodeOutput = 2, NodeName = 3, NodeOpType = 4;
    private const int TensorDims = 1, TensorDataType = 2, TensorName = 8, TensorRawData = 9;
    private const int ValueInfoName = 1, ValueInfoType = 2;
    private const int TypeTensorType = 1, TensorTypeElemType = 1, TensorTypeShape = 2, ShapeDim = 1, DimValue = 1;

    /// <summary>
    /// The model bytes. <paramref name="inputScale"/> is folded into the first layer, so the model reads the
    /// normalised coordinates as they are.
    /// </summary>
    public static byte[] Write(FigureNetwork network, float inputScale)
    {
        var graph = new Message();
        var layers = network.Layers;
        // Holds the name of the tensor the next node reads. With three layers it runs flat,
        // dense0, relu0, dense1, relu1, scores; the last layer skips Relu, so the scores are raw
        // and can be negative.
        var current = "flat";
        graph.Add(GraphNode, Node("flatten", "Flatten", new[] { INPUT_NAME }, current));
        for (var l = 0; l < layers.Count; l++)
        {
            var last = l == layers.Count - 1;
            var gemmOut = last ? OUTPUT_NAME : $"dense{l}";
            // W and B are referred to by name only, so these names must match the initializers
            // added below.
            graph.Add(GraphNode, Node($"gemm{l}", "Gemm", new[] { current, $"W{l}", $"B{l}" }, gemmOut));
            current = gemmOut;
            if (!last)
            {
                graph.Add(GraphNode, Node($"relu{l}", "Relu", new[] { current }, $"relu{l}"));
                current = $"relu{l}";
            }
        }
        graph.Add(GraphName, "figures");
        for (var l = 0; l < layers.Count; l++)
        {
            var layer = layers[l];
            // Since W·(s·x) + b equals (s·W)·x + b, scaling the first layer's weights alone
            // replaces scaling the input; biases and later layers must stay unscaled.
            var scale = l == 0 ? inputScale : 1f;
            // Gemm multiplies input × B, so B is [inputs, outputs]: the transpose of the layer's rows.
            var transposed = new float[layer.Weights.Length];
            for (var o = 0; o < layer.Outputs; o++)
                for (var i = 0; i < layer.Inputs; i++)
                    transposed[i * layer.Outputs + o] = layer.Weights[o * layer.Inputs + i] * scale;
            graph.Add(GraphInitializer, Tensor($"W{l}", new long[] { layer.Inputs, layer.Outputs }, transposed));
            graph.Add(GraphInitializer, Tensor($"B{l}", new long[] { layer.Outputs }, layer.Biases));
        }
        // The network needs at least one layer, because the first gives the input width and the
        // last the number of scores. The batch size is fixed at 1.
        graph.Add(GraphInput, ValueInfo(INPUT_NAME, 1, 1, 1, layers[0].Inputs));
        graph.Add(GraphOutput, ValueInfo(OUTPUT_NAME, 1, layers[^1].Outputs));

        var model = new Message();
        model.Add(ModelIrVersion, IrVersion);
        model.Add(ModelProducerName, "Clipzy.Content");
        model.Add(ModelProducerVersion, "1");
        model.Add(ModelGraph, graph);
        // No domain is written, so the version applies to the default ONNX operator set.
        model.Add(ModelOpsetImport, new Message().Add(OpsetVersionField, OpsetVersion));
        return model.ToArray();
    }

    /// <summary>
    /// No attributes are written, so the operators run with their defaults: Flatten keeps the first
    /// axis, turning 1 × 1 × 1 × 128 into 1 × 128, and Gemm neither transposes nor scales its
    /// inputs.
    /// </summary>
    private static Message Node(string name, string op, string[] inputs, string output)
    {
        var node = new Message();
        foreach (var input in inputs) node.Add(NodeInput, input);
        return node.Add(NodeOutput, output).Add(NodeName, name).Add(NodeOpType, op);
    }

    private static Message Tensor(string name, long[] dims, float[] values)
    {
        var tensor = new Message();
        foreach (var d in dims) tensor.Add(TensorDims, d);
        // Raw tensor data is little-endian by the ONNX format, whatever the machine's byte order,
        // at four bytes a float.
        var raw = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(raw.AsSpan(i * 4), values[i]);
        return tensor.Add(TensorDataType, (long)FloatType).Add(TensorName, name).Add(TensorRawData, raw);
    }

    private static Message ValueInfo(string name, params long[] dims)
    {
        var shape = new Message();
        // Each dimension is a message of its own holding a fixed number, so the declared shape has
        // no symbolic sizes.
        foreach (var d in dims) shape.Add(ShapeDim, new Message().Add(DimValue, d));
        var tensorType = new Message().Add(TensorTypeElemType, (long)FloatType).Add(TensorTypeShape, shape);
        return new Message().Add(ValueInfoName, name).Add(ValueInfoType, new Message().Add(TypeTensorType, tensorType));
    }

    /// <summary>A protobuf message being written: fields go out in the order they are added.</summary>
    private sealed class Message
    {
        private readonly MemoryStream _bytes = new();
        private readonly CodedOutputStream _out;

        public Message() => _out = new CodedOutputStream(_bytes, leaveOpen: true);

        public Message Add(int field, long value)
        {
            _out.WriteTag(field, WireFormat.WireType.Varint);
            _out.WriteInt64(value);
            return this;
        }

        public Message Add(int field, string value)
        {
            _out.WriteTag(field, WireFormat.WireType.LengthDelimited);
            _out.WriteString(value);
            return this;
        }

        public Message Add(int field, byte[] value)
        {
            _out.WriteTag(field, WireFormat.WireType.LengthDelimited);
            _out.WriteBytes(ByteString.CopyFrom(value));
            return this;
        }

        /// <summary>
        /// A nested message is copied in as finished bytes, because its length goes before its
        /// content. Fields added to it afterwards don't reach the parent, so children must be
        /// complete first.
        /// </summary>
        public Message Add(int field, Message value) => Add(field, value.ToArray());

        public byte[] ToArray()
        {
            // The coded stream buffers its output; without the flush the last fields would be
            // missing from the array.
            _out.Flush();
            return _bytes.ToArray();
        }
    }
}
