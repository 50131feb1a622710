namespace Managers;

/// <summary>The logical folders of records. They name a record; they are not places on the disk.</summary>
public static class PathManager
{
    public const string persistentDataPath = DataFolder.LogicalRoot;

    public static string GetCharacterPath() => persistentDataPath + "/S/C/";

    public static string GetPassPath() => persistentDataPath + "/Pass/";
}
