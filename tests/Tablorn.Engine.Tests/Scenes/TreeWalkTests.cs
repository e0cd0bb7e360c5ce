/*
 * Checks depth-first walks over a small scene tree by comparing names and tags as ordered lists,
 * so that a missing, repeated or misplaced entry fails.
 */
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Tests.Scenes;

public sealed class TreeWalkTests
{
    private sealed class Marker(string tag) : Component
    {
        public string Tag { get; } = tag;
    }

    private sealed class Other : Component;

    // Uneven on purpose: a deep branch, a leaf between branches, and a branch after a deep one.
    private static Node Tree() =>
        new("a")
        {
            Children =
            [
                new("b")
                {
                    Children = [new("c") { Children = [new("d") { Components = [new Marker("d")] }] }, new("e")],
                    Components = [new Other(), new Marker("b")],
                },
                new("f") { Components = [new Marker("f1"), new Other(), new Marker("f2")] },
                new("g") { Children = [new("h")] },
            ],
            Components = [new Marker("a")],
        };

    [Fact]
    public void A_walk_gives_every_node_once_with_parents_before_children_and_siblings_in_order()
    {
        // The walk finishes a branch before the next sibling: c's child d comes before c's sibling
        // e. A lone node still yields itself.
        Assert.Equal(["a", "b", "c", "d", "e", "f", "g", "h"], Tree().SelfAndDescendants().Select(node => node.Name));
        Assert.Equal(["x"], new Node("x").SelfAndDescendants().Select(node => node.Name));
    }

    [Fact]
    public void Components_in_a_tree_come_in_the_walks_order_and_each_nodes_own_order()
    {
        // b's tag precedes d's because a node's own components come before those of its
        // descendants. The Other components are passed over, even where one stands between f1 and
        // f2.
        Assert.Equal(["a", "b", "d", "f1", "f2"], Tree().FindComponentsInTree<Marker>().Select(marker => marker.Tag));
    }

    [Fact]
    public void A_walk_begun_below_the_root_stays_below_it()
    {
        var branch = Tree().Children[0];
        // Children[0] is b, so its siblings f and g must not appear.
        Assert.Equal(["b", "c", "d", "e"], branch.SelfAndDescendants().Select(node => node.Name));
    }
}
