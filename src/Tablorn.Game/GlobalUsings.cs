// What nearly every screen needs. A feature's own namespaces are imported by the files that use them.
global using System.Numerics;
global using Tablorn.Engine;
global using Tablorn.Engine.Animation;
global using Tablorn.Engine.Assets;
global using Tablorn.Engine.Bodies;
global using Tablorn.Engine.Rendering;
global using Tablorn.Engine.Rendering.Pictures;
global using Tablorn.Engine.Rendering.Stage;
global using Tablorn.Engine.Rendering.Styles;
global using Tablorn.Engine.Rendering.Text;
global using Tablorn.Engine.Scenes;
global using Tablorn.Engine.Time;
global using Tablorn.Engine.Ui;
global using Tablorn.Engine.Ui.Controls;
global using Tablorn.Engine.Ui.Graphics;
global using Tablorn.Engine.Ui.Layout;
global using Tablorn.Engine.Ui.Scrolling;
