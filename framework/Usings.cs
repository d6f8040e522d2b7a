global using Engine.Machines;
global using Engine.Motion;
global using Engine.Particles;
global using Engine.Physics;
global using Engine.Rendering;
