namespace Tablorn.Engine.Scenes;

public partial class Node;
