/// <summary>
/// The mainland-China calendar of 2024 as the publisher's gate knows it: every official day off and every make-up
/// working day, keyed by month and day. Each entry starts with its "holiday" flag and holds no braces of its own,
/// which is how the gate picks the entries out of the text.
/// </summary>
public static class HolidayTable
{
    /// <summary>
    /// AreaAdMgr.RequestSpecialDay keeps just the text its pattern matches, each entry with the
    /// comma after it, and joins the matches into a new array. The outer wrapper and the month-day
    /// keys are dropped, so FindInfo looks a day up by "date", which must stay in yyyy-MM-dd form.
    /// The last entry must have no comma after it, or the joined array would end in one, which
    /// strict JSON rejects. A listed day overrides the weekend rule: 2024-02-04 is a Sunday with
    /// "holiday" false, so 10:00 that day counts as working time. Days not listed, including those
    /// of other years, follow the weekday and hour rules.
    /// </summary>
    public const string JSON_2024 = """
{"code":0,"holiday":{
    "01-01":{"holiday":true,"name":"元旦","wage":3,"date":"2024-01-01","rest":1},
    "02-04":{"holiday":false,"name":"春节前补班","wage":1,"after":false,"target":"春节","date":"2024-02-04","rest":0},
    "02-10":{"holiday":true,"name":"春节","wage":3,"date":"2024-02-10","rest":8},
    "02-11":{"holiday":true,"name":"春节","wage":3,"date":"2024-02-11","rest":8},
    "02-12":{"holiday":true,"name":"春节","wage":3,"date":"2024-02-12","rest":8},
    "02-13":{"holiday":true,"name":"初四","wage":2,"date":"2024-02-13","rest":8},
    "02-14":{"holiday":true,"name":"初五","wage":2,"date":"2024-02-14","rest":8},
    "02-15":{"holiday":true,"name":"初六","wage":2,"date":"2024-02-15","rest":8},
    "02-16":{"holiday":true,"name":"初七","wage":2,"date":"2024-02-16","rest":8},
    "02-17":{"holiday":true,"name":"初八","wage":2,"date":"2024-02-17","rest":8},
    "02-18":{"holiday":false,"name":"春节后补班","wage":1,"after":true,"target":"春节","date":"2024-02-18","rest":0},
    "04-04":{"holiday":true,"name":"清明节","wage":3,"date":"2024-04-04","rest":3},
    "04-05":{"holiday":true,"name":"清明节","wage":2,"date":"2024-04-05","rest":3},
    "04-06":{"holiday":true,"name":"清明节","wage":2,"date":"2024-04-06","rest":3},
    "04-07":{"holiday":false,"name":"清明节后补班","wage":1,"after":true,"target":"清明节","date":"2024-04-07","rest":0},
    "04-28":{"holiday":false,"name":"劳动节前补班","wage":1,"after":false,"target":"劳动节","date":"2024-04-28","rest":0},
    "05-01":{"holiday":true,"name":"劳动节","wage":3,"date":"2024-05-01","rest":5},
    "05-02":{"holiday":true,"name":"劳动节","wage":3,"date":"2024-05-02","rest":5},
    "05-03":{"holiday":true,"name":"劳动节","wage":2,"date":"2024-05-03","rest":5},
    "05-04":{"holiday":true,"name":"劳动节","wage":2,"date":"2024-05-04","rest":5},
    "05-05":{"holiday":true,"name":"劳动节","wage":2,"date":"2024-05-05","rest":5},
    "05-11":{"holiday":false,"name":"劳动节后补班","wage":1,"after":true,"target":"劳动节","date":"2024-05-11","rest":0},
    "06-08":{"holiday":true,"name":"端午节","wage":2,"date":"2024-06-08","rest":3},
    "06-09":{"holiday":true,"name":"端午节","wage":2,"date":"2024-06-09","rest":3},
    "06-10":{"holiday":true,"name":"端午节","wage":3,"date":"2024-06-10","rest":3},
    "09-14":{"holiday":false,"name":"中秋节前补班","wage":1,"after":false,"target":"中秋节","date":"2024-09-14","rest":0},
    "09-15":{"holiday":true,"name":"中秋节","wage":2,"date":"2024-09-15","rest":3},
    "09-16":{"holiday":true,"name":"中秋节","wage":2,"date":"2024-09-16","rest":3},
    "09-17":{"holiday":true,"name":"中秋节","wage":3,"date":"2024-09-17","rest":3},
    "09-29":{"holiday":false,"name":"国庆节前补班","wage":1,"after":false,"target":"国庆节","date":"2024-09-29","rest":0},
    "10-01":{"holiday":true,"name":"国庆节","wage":3,"date":"2024-10-01","rest":7},
    "10-02":{"holiday":true,"name":"国庆节","wage":3,"date":"2024-10-02","rest":7},
    "10-03":{"holiday":true,"name":"国庆节","wage":3,"date":"2024-10-03","rest":7},
    "10-04":{"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-04","rest":7},
    "10-05":{"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-05","rest":7},
    "10-06":{"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-06","rest":7},
    "10-07":{"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-07","rest":7},
    "10-12":{"holiday":false,"name":"国庆节后补班","wage":1,"after":true,"target":"国庆节","date":"2024-10-12","rest":0}
}}
""";
}
