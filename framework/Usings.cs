global using Engine.Canvas;
global using Engine.Input;
global using Engine.Machines;
global using Engine.Modelling;
global using Engine.Motion;
global using Engine.Particles;
global using Engine.Physics;
global using Engine.Rendering;
