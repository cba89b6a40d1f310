-- Entry points: the rows of the design tables.

local config = require "config.init"

local api = {}

api.GetLuaConfigTable = config.find

function api.GetLUaConfigAllTable(name)
    local rows = config.rows(name)
    return { #rows, rows }
end

return api
