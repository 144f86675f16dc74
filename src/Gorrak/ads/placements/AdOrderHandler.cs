/// <summary>A network's name, its group (<paramref name="AdOrder"/>) and its place in that group.</summary>
public sealed record AdOrderData(int AdOrder, string AdOrderName, int AdNumber);

public sealed class AdOrderList
{
    public readonly List<AdOrderData> ad_list = [];
}

/// <summary>The ad-order table. It starts empty; <see cref="ReaderXMLController.add_adorderHandler"/> fills it.</summary>
public sealed class AdOrderHandler
{
    public readonly AdOrderList instance = new();
}
