-- Every text that a script shows passes through here, and so through the string tables of content/CfgTxt.

local HINT_TABLE = 0

-- The client would keep the tables of the last boot, although an update may have changed them.
Native.LanguageService.Reset()
local strings = Native.LanguageService.Instance

local text = {}

local function fill(pattern, ...)
    local values = { ... }
    return (pattern:gsub("{(%d+)}", function(place)
        local value = values[tonumber(place) + 1]
        return value and tostring(value)
    end))
end

--- The text to show for an English one, with {0}, {1}... replaced by the further arguments.
function text.get(english, ...)
    return fill(strings:GetLanguageText(english), ...)
end

--- The same for a row of normal/StringConfig_Hint.json.
function text.code(id, ...)
    return fill(strings:GetLanguageText(HINT_TABLE, id), ...)
end

--- A count in at most five characters: 9999, 12.3K, 123K, 4.5M.
function text.count(count)
    if count < 10000 then
        return tostring(count)
    end
    local unit, suffix = 1000, "K"
    if count >= 1000000 then
        unit, suffix = 1000000, "M"
    end
    local whole, tenths = count // unit, count * 10 // unit % 10
    return whole < 100 and ("%d.%d%s"):format(whole, tenths, suffix) or whole .. suffix
end

return text
