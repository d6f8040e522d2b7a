global using Engine.Physics;
global using Engine.Motion;
