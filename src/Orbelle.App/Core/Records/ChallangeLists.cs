namespace Orbelle;

/// <summary>The challenges that one player wrote.</summary>
public sealed class UserChallange
{
    public List<Challange> challanges = [];
    public int views;
    public int NoOfChallangeAccepted;

    [NotStored]
    public string userID = "";

    public string avatar = "";
    public string name = "";

    /// <summary>Adds a challenge, or puts it in the place of the one with its id.</summary>
    public void Put(Challange challenge)
    {
        var place = challanges.FindIndex(other => other.challangeID == challenge.challangeID);
        if (place < 0)
        {
            challanges.Add(challenge);
        }
        else
        {
            challanges[place] = challenge;
        }
    }
}

/// <summary>The public challenges, by author.</summary>
public sealed class ChallangesList
{
    public List<UserChallange> challanges = [];
}

/// <summary>The challenges of one subject.</summary>
public sealed class SubjectChallange
{
    public List<Challange> challanges = [];
    public int views;
    public int played;
    public string subject = "";
    public int count;
}

/// <summary>A subject in the catalogue of challenges.</summary>
public sealed class SubjectChallangeInfo
{
    public List<SubSubjectChallangeInfo> subSubjects = [];
    public int gems;
    public int stars;
    public int coins;
    public int count;
    public int questions;
    public int timesPlayes;
    public string subject = "";

    /// <summary>The name of the subject's picture.</summary>
    public string icon = "";
}

/// <summary>A topic within a subject.</summary>
public sealed class SubSubjectChallangeInfo
{
    public int gems;
    public int stars;
    public int coins;
    public int count;
    public int questions;
    public string subject = "";
    public string parent = "";
    public string key = "";
    public int timesPlayes;
    public string icon = "";

    public string ChallangeID => $"{parent}_{subject}";
}
