namespace Orbelle;

/// <summary>An entry of the avatar catalogue.</summary>
public sealed class Avatar
{
    public string name = "";

    /// <summary>The avatar's number, which also names its picture.</summary>
    public int id;

    /// <summary>In points.</summary>
    public int price;

    /// <summary>The stars that a buyer must hold; 0 makes the avatar everyone's.</summary>
    public int stars;

    /// <summary>The gems that a buyer must hold.</summary>
    public int gems;

    public bool sale;
    public string salecomment = "";
    public int salegem;
    public string salepic = "";
    public int saleprice;
    public int salestar;

    [NotStored]
    public Picture? sprite;
}

/// <summary>The avatar catalogue.</summary>
public sealed class Avatars
{
    public List<Avatar> avatars = [];
}
