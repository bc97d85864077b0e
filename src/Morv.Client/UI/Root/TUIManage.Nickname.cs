using Morv.Client.Core;
using Morv.Client.Net;
using Morv.Client.UI.Menu;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Root;

/// <summary>The nickname dialog of a new account: a name, a nation from the picker, and the bind request.</summary>
public sealed partial class TUIManage
{
    /// <summary>Shortest and longest accepted names in UTF-16 units, once characters outside the basic plane are taken out.</summary>
    public const int NameMin = 3;
    public const int NameMax = 12;

    /// <summary>Height of one line of the nation picker, two nations a line.</summary>
    public const int NationLine = 50;

    /// <summary>The fixed texts of the bind answer.</summary>
    public const string NickEmpty = "Account or nickname is empty";
    public const string NickAlreadySet = "You have already set nickname";
    public const string NickNotNice = "Please, try a nicer name!";

    /// <summary>The nation chosen and shown in the dialog.</summary>
    public byte currentSelectedNationCode { get; private set; } = 45;

    public string currentInputNickName { get; private set; } = "";

    public short currentSkinid { get; private set; } = -1;

    /// <summary>The row template of the nation picker.</summary>
    public Func<Node> nation { get; set; } = NicknameLayout.NationRow;

    /// <summary>Opens the dialog: mask on, the start button bound, the selected nation shown, sliding in from the right.</summary>
    public void ShowNickNamePanel()
    {
        Mask(true);
        var dialog = Node.Child("nickname");
        dialog.SetActive(true);
        var input = dialog.Child("nickName").Require<InputField>();
        AddButtonAction(dialog.Child("start").Require<Button>(), () => BtnBindNickName(input));
        dialog.Child("start/new").SetActive(true);
        SetNation(currentSelectedNationCode);
        dialog.SlideX(0, 1).SetEase(Ease.OutBack).LinkTo(dialog);
    }

    /// <summary>The root's dimming child "musk".</summary>
    public void Mask(bool on) => Node.Child("musk").SetActive(on);

    /// <summary>Selects a nation and shows its flag and name in the dialog.</summary>
    public void SetNation(byte code)
    {
        // A mode's explanation shows the nation and may be opened before the menu's start-up steps made the table.
        StartMenu.EnsureNationMaps();
        if (!StartMenu.nationABMap.ContainsKey(code))
        {
            ClientLog.Error("nation code not error");
            currentSelectedNationCode = code;
            return;
        }

        currentSelectedNationCode = code;
        Node.Child("nickname/nation/flag").Require<FlagImage>().Code = StartMenu.nationABMap[code];
        PUTStringOnText(Node.Child("nickname/nation/nation").Require<Label>(), StartMenu.nationNameMap[code]);
    }

    /// <summary>Shows the selected nation again.</summary>
    public void SetNation() => SetNation(currentSelectedNationCode);

    public byte GetCurrentSelectNationCode() => currentSelectedNationCode;

    /// <summary>Opens the nation picker (building its rows once), or closes it when open.</summary>
    public void ShowNationScroll()
    {
        var zone = Node.Child("nationzoon");
        if (zone.ActiveSelf)
        {
            zone.SetActive(false);
            return;
        }

        zone.SetActive(true);
        var content = zone.Child("Viewport/Content");
        if (content.Children.Count > 0)
        {
            return;
        }

        var count = StartMenu.nationABMap.Count;
        var view = zone.Require<ScrollView>();
        view.ContentSize = new Vector2(view.ContentSize.X, count * NationLine / 2);
        for (var code = 0; code < count; code++)
        {
            var row = nation();
            var ab = StartMenu.nationABMap[(byte)code];
            row.Name = ab;
            row.SetParent(content);
            AddButtonAction(row.Require<Button>(), () => SelectNation(row));
            row.Child("flag").Require<FlagImage>().Code = ab;
            row.Child("nation").Require<Label>().Text = StartMenu.nationNameMap[(byte)code];
            row.LocalPosition = new Vector3(code % 2 == 0 ? 10 : 305, -(code / 2) * NationLine, 0);
        }
    }

    /// <summary>Picks the nation of a picker row and closes the picker.</summary>
    public void SelectNation(Node row)
    {
        if (FindAndSetNationAB(row.Name))
        {
            SetNation(currentSelectedNationCode);
            ShowNationScroll();
        }
    }

    /// <summary>Selects the nation of a two-letter code; false (logged) when the table has none.</summary>
    public bool FindAndSetNationAB(string ab)
    {
        // A quick sign-in's answer can come before the menu's after-splash steps have filled the table; the
        // account's nation must not be lost to that (the nickname dialog would then bind the default one).
        StartMenu.EnsureNationMaps();
        foreach (var (code, nationAb) in StartMenu.nationABMap)
        {
            if (nationAb == ab)
            {
                currentSelectedNationCode = code;
                MyAnalytics.LogEvent(MyAnalytics.op_SetNationValue, "nation", ab);
                return true;
            }
        }

        ClientLog.Warning("can't find a nationcode: " + ab);
        MyAnalytics.LogEvent(MyAnalytics.op_SetNationFail, "nation", ab);
        return false;
    }

    /// <summary>The name field's end of editing: a refused name is cleared.</summary>
    public void NickNameEndEdit(InputField input)
    {
        if (!CheckName(input.Text))
        {
            input.Text = "";
        }
    }

    /// <summary>Accepts a name of 3 to 12 units once characters outside the basic plane are taken out; otherwise the dialog says so.</summary>
    public bool CheckName(string text)
    {
        var cleaned = new string(text.Where(c => !char.IsSurrogate(c)).ToArray());
        if (cleaned.Length is >= NameMin and <= NameMax && cleaned != ScriptLocalization.DESIGED_NAME)
        {
            return true;
        }

        ShowPopInfo(ScriptLocalization.NICKNAME_EMPTY);
        return false;
    }

    /// <summary>The dialog's start button: a good name goes to the centre with the chosen nation.</summary>
    public void BtnBindNickName(InputField input)
    {
        if (!CheckName(input.Text))
        {
            input.Text = "";
            return;
        }

        currentInputNickName = input.Text;
        var ab = StartMenu.nationABMap.GetValueOrDefault(currentSelectedNationCode, StartMenu.FallbackNationAb);
        Store.Send(GameMessageFactory.Construct_CLIENT_BIND_REQ(Store.userName, input.Text, ab), true);
    }

    public void Handle_NickNameRes(byte rescode, string nickname, string nation) => FinishedNickName(rescode, nickname, nation);

    /// <summary>The bind answer: 0 empty, 1 bound, 2 bound before, 3 refused.</summary>
    public void FinishedNickName(byte result, string nickname, string nation)
    {
        switch (result)
        {
            case 0:
                ShowPopInfo(NickEmpty);
                break;
            case 1:
                Bind(nickname, nation);
                CloseNickName();
                break;
            case 2:
                Bind(nickname, nation);
                ShowPopInfo(NickAlreadySet, CloseNickName, true, 0, "", null);
                break;
            case 3:
                ShowPopInfo(NickNotNice);
                break;
        }

        void Bind(string name, string ab)
        {
            Store.Summoner.lolName = name;
            Store.Summoner.nationab = ab;
            Store.Summoner.NationCode = StartMenu.GetNationCodeFromAB(ab);
            StoreNationAndName();
        }
    }

    /// <summary>Stores the name, the nation and the best score, uploads the ranking name and shows the name in the tray.</summary>
    public void StoreNationAndName()
    {
        var profile = Store.Summoner;
        var name = profile.lolName;
        if (!Settings.Store.HasKey(GameConfig.PP_NAME) || Settings.Store.GetString(GameConfig.PP_NAME) != name)
        {
            Settings.Store.SetString(GameConfig.PP_NAME, name);
            MyAnalytics.LogEvent("nickName2", "nick", name);
        }

        Settings.Store.SetInt(GameConfig.PP_NATION, currentSelectedNationCode);
        Settings.Store.SetInt(GameConfig.PP_BEST, Store.bestScore);
        Settings.Store.Save();
        StartMenu.UploadRankName(name, profile.nationab, profile.CurSkinId);
        GetStartMenuOrNull()?.RenderLOLName(name);
    }

    /// <summary>Closes the dialog to the left; at the end the mask goes and the nickname slot is free again.</summary>
    public void CloseNickName()
    {
        Node.Child("nationzoon").SetActive(false);
        var dialog = Node.Child("nickname");
        dialog.SlideX(-activeWidth, 0.7f).SetEase(Ease.InBack).LinkTo(dialog).OnComplete(() =>
        {
            Mask(false);
            dialog.SetActive(false);
            StartMenu.EventCtls[StartMenu.EVENT_NICKNAME] = StartMenu.EVENT_OFF;
        });
    }
}
