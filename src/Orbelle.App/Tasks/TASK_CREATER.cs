namespace Orbelle;

/// <summary>The questions of one duel, as the guest builds and sends them.</summary>
public sealed class TASK_CREATER
{
    public List<TaskCreator> questions = [];

    public static string toJson(TASK_CREATER set) => RecordJson.Write(set);
}

/// <summary>The questions of one duel, as the host reads them back.</summary>
public sealed class TaskCreatorWrapper
{
    public TaskCreator[] questions = [];
}

/// <summary>A question set of any kind of record.</summary>
public sealed class CommonTaskCreatorWrapper<T>
{
    public T[] questions = [];

    public static T[] ConvertAll(object[] items) => [.. items.Cast<T>()];

    public static string ToJson(T[] items) => JsonHelper.ToJson(items);
}
