/*
 * Gives each model type itself as the type argument of its base, so that static members such as
 * the Instance and list read by SampleMenuModel are separate for each type.
 */
namespace ZirkPackage.Sample;

// One of each kind of model.

public sealed class SampleAppModel : Model<SampleAppModel>
{
    public int a, b;
}

public sealed class SampleGameDataStable : ModelStable<SampleGameDataStable>
{
    public int a, b;
}

public sealed class SampleDataOnScene : ModelOnScene<SampleDataOnScene>
{
    public int a, b;
}

public sealed class SampleFoodListModel : ModelList<SampleFoodListModel>
{
    public string FoodNameID = "";
    public Sprite? spr;
}

public sealed class SampleItemListModel : ModelList<SampleItemListModel>
{
    public string itemNameID = "";
    public Sprite? spr;
}
