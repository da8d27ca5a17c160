/*
 * Pins the JSON that RecordJson, TASK_CREATER and JsonHelper write and read. One theory lists the
 * keys of each record in order, and the facts check the defaults of a new user, the filling of
 * gaps in a stored user and the form of a question set. KeysOf turns a JSON text into its list of
 * keys for these comparisons.
 */
using System.Text.Json.Nodes;
using Orbelle.Testing;

namespace Orbelle.Tests;

/// <summary>Stored accounts and other players' builds rely on these forms.</summary>
public sealed class StoredFormTests
{
    /// <summary>
    /// Each record is made by its parameterless constructor, written, and its keys compared one by
    /// one with the list, which is split at spaces and line ends. Adding, renaming or moving a
    /// field therefore fails here. Odd spellings such as InitToturial are part of the stored key
    /// and must stay the same on both sides.
    /// </summary>
    [Theory]
    [InlineData(typeof(User), """
        UserID InitToturial InitToturialEnd InitToturialSkiped ToturialStarted ToturialSkiped ToturialEnded FullName
        FullNameLow FirstName LastName Phone DataRegistration LastActivity ID avatar Age isTeacher userType isAdmin
        isStudent nameChangeCount lastLogin noOfLogins nameChangeNo Statistic r currentVersion deviceID score avatars
        """)]
    [InlineData(typeof(GAME), """
        REJECT UserID mode type level Time Response
        """)]
    [InlineData(typeof(Challange), """
        questions views NoOfChallangeAccepted noOfCorrectAnswers key playTime levelNo subject isPublic description
        timesPlayes bestTime gems stars coins questionType challagePlayed
        """)]
    [InlineData(typeof(GameStatistic), """
        name totalPoints availability requriedStars requiredpoints maximumPoint totalStars totalGems totalElixir
        totalNoOfQuestions totalPlayTime bestTotalTime bestQuestionTime noOfPlayes firstTimeHelp totalStarsByStars
        gamesStatistics correctAnswers totalWins
        """)]
    [InlineData(typeof(Score), """
        solo challange challangePoints challangeStarts challangeGems challangePlaysTime challange_plays duo solo_plays
        duo_plays bestSoloTime bestChallange bestDuoTime totalPlayTime points duo_vec playes name avatar
        """)]
    [InlineData(typeof(Avatar), """
        name id price stars gems sale salecomment salegem salepic saleprice salestar
        """)]
    [InlineData(typeof(TaskCreator), """
        firstOperand secondOperand currentOperatorCode correctResult incorrectAnswers currentOperator
        operandIndexForHide numberOfObjectsOnRight numberOfObjectsOnLeft operands redNumbers yellowNumbers
        greenNumbers blueNumbers totalRedNumbers totalYellowNumbers totalGreenNumbers totalBlueNumbers
        selectedColorForCountingName selectedColorForCountingIndex selectedNumbers numbers primaryOperand
        numberOfPrimaryOperands secondaryOperands sumSecondaryOperands thirdOperand currentFirstOperatorCode
        currentSecondOperatorCode Answers operatorsCodes maxValueOperand usePlusOperator useMinusOperator
        useMultiplyOperator useDivideOperator totalLevelsInGame totalStagesInGame leftBtValue topBtValue rightBtValue
        downBtValue firstOperatorCode secondOperatorCode firstOperatorString secondOperatorString
        """)]
    [InlineData(typeof(School), "city country ID name street adminID grades")]
    public void A_record_keeps_its_keys_and_their_order(Type record, string keys) => Assert.Equal(
        keys.Split([' ', '\n']), KeysOf(RecordJson.Write(Activator.CreateInstance(record))));

    [Fact]
    public void A_new_user_is_a_visitor_stamped_by_the_hub()
    {
        using var application = new BareApplication();
        // The instance is discarded because constructing it is enough: the new User below takes
        // its version, 71, from the hub, and its device from the static deviceID. Both must be set
        // before the user is created.
        _ = new AppManager { CurrentGameBuildVersion = 71 };
        AppManager.deviceID = "device";

        // Writing and reading back shows that the stamped values survive storage and that the
        // missing Statistic stays null.
        var user = RecordJson.Read<User>(RecordJson.Write(new User()));

        Assert.Equal(("0", 3, 71, "device"), (user.avatar, (int)user.userType, user.currentVersion, user.deviceID));
        Assert.Null(user.Statistic);
        // A new user already has 16 avatar places; the next test expects the same number when the
        // stored record has no avatars at all.
        Assert.Equal(16, user.avatars.Length);
    }

    [Fact]
    public void A_user_thinned_out_by_the_database_reads_back_whole()
    {
        // The sample leaves out most keys, gives LastActivity as a number although the field is
        // text, and holds a key, Points, that User does not have. Reading has to accept all three.
        var user = RecordJson.Read<User>("""
            {"LastActivity":1798300000123,"Points":5,"Statistic":{"SoloStatistics":{"totalStars":9,
             "gamesStatistics":[{"key":"Q10_Calculation","val":{"noOfPlayes":2}}]}}}
            """);

        var solo = user.Statistic!.SoloStatistics;
        Assert.Equal(("1798300000123", "0", 16), (user.LastActivity, user.avatar, user.avatars.Length));
        // Only totalStars was stored, so the name PC_ comes from the defaults, and DuoStatistics,
        // absent altogether, is still created with its own default name.
        Assert.Equal(("PC_", 9, "OnLine_"), (solo.name, solo.totalStars, user.Statistic.DuoStatistics.name));
        var game = Assert.Single(solo.gamesStatistics);
        // The same holds inside a list: the entry stored only noOfPlayes, yet its
        // totalStarsByStars has six places.
        Assert.Equal(("Q10_Calculation", 2, 6), (game.key, game.val.noOfPlayes, game.val.totalStarsByStars.Length));
    }

    [Fact]
    public void A_question_set_is_written_without_a_last_comma_and_read_with_or_without()
    {
        using var application = new BareApplication();
        var task = new Choose2SymbolsTaskCreator(new(new(5, 9)));
        var one = RecordJson.Write(task);

        // A derived creator writes exactly the keys of TaskCreator in the same order, so a reader
        // needs to know only the base type.
        Assert.Equal(KeysOf(RecordJson.Write(new TaskCreator())), KeysOf(one));
        Assert.Equal("""{"questions":[]}""", TASK_CREATER.toJson(new()));
        // The doubled braces insert the text of one task, so two equal tasks must come out
        // separated by one comma and with none after the second.
        Assert.Equal($$"""{"questions":[{{one}},{{one}}]}""", TASK_CREATER.toJson(new() { questions = [task, task] }));
        // Strict JSON forbids the comma after the last question, but stored sets may have it. The
        // task read back must write the same text as before.
        var read = JsonHelper.FromJson<TaskCreator>($$"""{"questions":[{{one}},]}""");
        Assert.Equal(one, RecordJson.Write(Assert.Single(read)));
    }

    /// <summary>
    /// A JsonObject lists its pairs in the order of the text, which lets the callers compare order
    /// as well as names.
    /// </summary>
    private static IEnumerable<string> KeysOf(string json) => JsonNode.Parse(json)!.AsObject().Select(pair => pair.Key);
}
