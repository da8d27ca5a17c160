namespace Orbelle;

/// <summary>A school, from the operators' catalogue or as its administrator described it.</summary>
public sealed class School
{
    public string city = "";
    public string country = "";

    /// <summary>The school's database key.</summary>
    public string ID = "";

    public string name = "";
    public string street = "";
    public string adminID = "";
    public List<Grades> grades = [];

    /// <summary>The name as searches compare it.</summary>
    public string lowname => name.ToLowerInvariant();
}

/// <summary>One grade of a school.</summary>
public sealed class Grades
{
    public string key = "";
    public List<GradeClasses> classes = [];
}

/// <summary>One class of a grade.</summary>
public sealed class GradeClasses
{
    public string key = "";
    public int noOfStudents;
    public string ID = "";
}
