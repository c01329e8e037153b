namespace CannonSquad.UI;

/// <summary>
/// The game's own user agreement and privacy policy, shown in the page window while the settings hold no real
/// address for them. They say what this build does: keep its files on the player's computer and send nothing.
/// </summary>
public static class PolicyTexts
{
    public const string AgreementTitle = "用户协议";
    public const string PrivacyTitle = "隐私政策";

    public const string Agreement =
        "欢迎游玩《炮击小队》。开始游戏，即表示你同意以下约定。\n\n" +
        "1. 本游戏是一款单机休闲游戏，可以免费游玩，游戏内没有任何付费内容。\n\n" +
        "2. 游戏中的金币、皮肤和升级只在游戏内使用，不能兑换现金或任何财物。\n\n" +
        "3. 游戏进度只保存在你自己的电脑上。删除游戏的数据文件夹会清空进度，无法找回。\n\n" +
        "4. 本游戏按现状提供。我们会尽力修正发现的问题，但不保证游戏没有错误。\n\n" +
        "5. 游戏的程序、画面和声音归开发者所有；游戏使用的字体 Noto Sans CJK 依 SIL Open Font License 授权，许可证随游戏附带。\n\n" +
        "6. 请合理安排游戏时间，注意休息。\n\n" +
        "游戏如何对待你的数据，见《隐私政策》。本协议如有更新，会随新版本的游戏一同发布。";

    public const string Privacy =
        "《炮击小队》不收集你的个人信息，也不会把任何数据发送出去。\n\n" +
        "游戏在你电脑上的数据文件夹里保存这些文件：\n" +
        "· store.json：游戏进度（关卡、金币、签到记录等）和设置（音效与音乐开关、画面比例、是否已同意本政策）；\n" +
        "· cannon-squad.log：运行日志，记下游戏的启动、存档和出错情况，其中可能有数据文件夹的路径；上一次的日志保留为 cannon-squad.log.1；\n" +
        "· cache 文件夹：游戏绘制的图片和字体的缓存，可以随时删除；\n" +
        "· cannon-squad.lock：游戏运行时防止同时打开两份的锁文件。\n\n" +
        "数据文件夹在 Linux 上是 ~/.local/share/cannon-squad/，在 Windows 上是 %APPDATA%\\cannon-squad\\，在 macOS 上是 ~/Library/Application Support/cannon-squad/，或启动时用 --data-dir 指定的文件夹。这些文件只留在你的电脑上，删除它们即可清除游戏的全部数据。\n\n" +
        "游戏不上传任何数据。设置文件 settings.json 中填写的网页地址（用户协议、隐私政策），只在你点击相应按钮时交给系统浏览器打开；除此之外，游戏不连接网络。桌面版的登录不需要账号，也不连接任何服务器。";
}
