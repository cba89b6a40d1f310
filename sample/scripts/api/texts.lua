-- Entry points: the texts that the client shows by itself.

local text = require "core.text"

local api = {}

api.get_translate = text.get

--- `parameters` is an array of the client's, and counts from 0.
function api.GetCodeTxt(id, parameters)
    local values = {}
    for index, value in pairs(parameters) do
        values[index + 1] = value
    end
    return text.code(id, table.unpack(values))
end

return api
