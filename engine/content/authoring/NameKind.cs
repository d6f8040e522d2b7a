namespace Engine.Content;

/// <summary>The things that code and content ask for by name.</summary>
public enum NameKind
{
    Asset,
    Template,
    Scene,
    Text,
    Sprite,
    Sound,
    Music,
    Menu,
    Machine,
    Step,
    Clip,
    Effect,
    Tutorial,
    Layer,
}
