namespace Tablorn.Engine.Assets;

/// <summary>
/// Marks the method that builds the template at a resource path. On a script's instance method the script is made
/// first and then attached to the node that the method returns; a static method builds a template without one.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
