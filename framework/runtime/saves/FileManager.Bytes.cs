using System.Text;
using System.Xml.Serialization;

namespace ZirkPackage;

// Objects to bytes and back. Unless a summary says otherwise, errors reach the caller.
public static partial class FileManager
{
    /// <summary>The cipher's key and initialisation vector, from <see cref="PrefSaveFile"/>.</summary>
    public static string encryptKey1 = "", encryptKey2 = "";

    public static void EncryptAndSerialize<T>(string filename, T obj) where T : notnull =>
        Disk.Write(filename, Encipher(ToByteArray(obj)));

    public static T DecryptAndDeserialize<T>(string filename) => ByteArrayToObject<T>(Decipher(Disk.Read(filename)));

    public static T DecryptAndDeserializeFromTextAsset<T>(string filename) =>
        ByteArrayToObject<T>(Decipher(
            Library.Bytes(filename + fileExtString) ?? throw new FileNotFoundException(filename)));

    /// <summary>The cached record as its file would hold it; null when there is none or it cannot be written.</summary>
    public static byte[]? ObjectToByteArray(string path)
    {
        if (!fileCache.TryGetValue(path, out FileData? record)) return null;
        record.writeTime = Platform.LocalNow;
        byte[]? bytes = null;
        Attempt($"serialise {path}", () => bytes = Encipher(ToByteArray(record)));
        return bytes;
    }

    /// <summary>Proves that enciphered bytes can be read.</summary>
    public static void FromString(byte[] input) => ByteArrayToObject<object>(Decipher(input));

    /// <summary>The plain serialisation, without cipher or record.</summary>
    public static byte[] ToByteArray<T>(T data) where T : notnull => NrbfWriter.Write(data);

    public static T ByteArrayToObject<T>(byte[] bytes) => NrbfReader.Read<T>(bytes);

    /// <summary>An enciphered record, with the members that it holds and this build does not know.</summary>
    static FileData RecordOf(byte[] enciphered)
    {
        HashSet<string> unknown = new(StringComparer.Ordinal);
        FileData record = NrbfReader.Read<FileData>(Decipher(enciphered), unknown);
        record.unknownMembers = [.. unknown.Order(StringComparer.Ordinal)];
        return record;
    }

    public static T StringToObject<T>(string str) => ByteArrayToObject<T>(Convert.FromBase64String(str));

    /// <summary>The object as XML.</summary>
    public static string Serialize<T>(T toSerialize)
    {
        using var text = new StringWriter();
        new XmlSerializer(typeof(T)).Serialize(text, toSerialize);
        return text.ToString();
    }

    public static byte[] Encipher(byte[] plain) => SaveCipher.Encipher(plain, Key, Vector);

    static byte[] Decipher(byte[] enciphered) => SaveCipher.Decipher(enciphered, Key, Vector);

    static byte[] Key => Encoding.ASCII.GetBytes(encryptKey1);

    static byte[] Vector => Encoding.ASCII.GetBytes(encryptKey2);
}
