/*
 * Lists both tables when enabled, and rewrites the three model labels every frame. The tables are
 * not read again until the next enabling, so a later change to a row stays unseen until then.
 */
namespace ZirkPackage.Sample;

/// <summary>Shows one model of each kind and two tables, and counts the models up every frame.</summary>
public sealed class SampleMenuModel : Component
{
    public required Label appText, gameText, dataText, foodText, itemText;

    protected override void OnEnable()
    {
        foodText.Text = string.Concat(SampleFoodListModel.list.Select(row => $"{row.id} = {row.FoodNameID}\n"));
        itemText.Text = string.Concat(SampleItemListModel.list.Select(row => $"{row.id} = {row.itemNameID}\n"));
    }

    protected override void OnFrame()
    {
        ShowAndCount(appText, ref SampleAppModel.Instance.a, ref SampleAppModel.Instance.b);
        ShowAndCount(gameText, ref SampleGameDataStable.Instance.a, ref SampleGameDataStable.Instance.b);
        ShowAndCount(dataText, ref SampleDataOnScene.Instance.a, ref SampleDataOnScene.Instance.b);
    }

    /// <summary>
    /// Shows each value before adding one: with a at 4 the label reads 4 and the model then holds
    /// 5. The references make the count land in the model itself.
    /// </summary>
    static void ShowAndCount(Label label, ref int a, ref int b) => label.Text = $"a = {a++}\nb = {b++}";
}
