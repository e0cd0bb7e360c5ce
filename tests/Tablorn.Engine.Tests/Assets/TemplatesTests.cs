/*
 * Checks that Templates finds the marked methods of this assembly and builds nodes through them.
 * Builders has no direct caller: its private methods are reached only through their attributes.
 */
using Tablorn.Engine.Assets;
using Tablorn.Engine.Scenes;

namespace Tablorn.Engine.Tests.Assets;

public sealed class TemplatesTests
{
    [Fact]
    public void Each_path_of_a_builder_is_found_once_and_handed_to_it()
    {
        using var world = new World();
        var templates = new Templates(typeof(TemplatesTests).Assembly, world.Scene);

        // The prefix keeps the assembly's other templates out of the comparison, which also fixes
        // the order.
        Assert.Equal(
            ["Test/Marked/First", "Test/Marked/Second", "Test/Marked/Plain"],
            templates.Paths.Where(path => path.StartsWith("Test/Marked/", StringComparison.Ordinal))
        );
        Assert.Equal("Test/Marked/Second", Assert.Single(templates.Build("Test/Marked/Second").Children).Name);
        Assert.Empty(templates.Build("Test/Marked/Plain").Children);
    }

    private static class Builders
    {
        [Template("Test/Marked/First")]
        [Template("Test/Marked/Second")]
        private static Node Build(string path)
        {
            // The child carries the path as its name, so the test can tell which of the two paths
            // was handed over.
            var node = new Node();
            node.Add(new Node(path));
            return node;
        }

        [Template("Test/Marked/Plain")]
        private static Node Plain() => new();
    }
}
