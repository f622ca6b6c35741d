using Clipzy.Engine.Storage;

namespace Clipzy.Game.Tests.Core;

public class RecordFormDepthTests
{
    public class Node
    {
        public int n;
        public List<Node> more = new();
    }

    public class Link
    {
        public Link? next;
    }

    // Each node below the first adds two levels: its parent's list and itself.
    private static Node Chain(int levels)
    {
        var head = new Node { n = 1 };
        var at = head;
        for (int depth = 3; depth <= levels; depth += 2)
        {
            var child = new Node { n = depth };
            at.more.Add(child);
            at = child;
        }
        return head;
    }

    [Fact]
    public void WhatCanBeWrittenCanBeReadBack()
    {
        var deepest = Chain(RecordJson.MaxDepth - 1);
        var text = RecordJson.Write(deepest);
        Assert.Equal(text, RecordJson.Write(RecordJson.Read<Node>(text)));

        Assert.Throws<InvalidOperationException>(() => RecordJson.Write(Chain(RecordJson.MaxDepth + 1)));
    }

    [Fact]
    public void ARecordThatContainsItselfIsRefusedInsteadOfRecursingForever()
    {
        var loop = new Node();
        loop.more.Add(loop);
        var e = Assert.Throws<InvalidOperationException>(() => RecordJson.Write(loop));
        Assert.Contains("contain itself", e.Message);

        // A record field of its own type never ends either: an empty one is written as a default record.
        Assert.Throws<InvalidOperationException>(() => RecordJson.Write(new Link()));
    }
}
